using Mono.Cecil;

namespace Aerodrome.Tests.Architecture;

/// <summary>
/// The static fields of an assembly that hold state one game could change under another: fields that are not
/// read-only (the backing fields of settable static properties and static events included), and read-only
/// fields whose object can still change — a mutable collection (an array, a list, a dictionary, a set, a
/// builder) or an object of the assembly's own with a writable field. Compiler-made caches (lambdas, method
/// groups, the data of constant arrays) are left out: they hold nothing a game set.
/// </summary>
public static class StaticFields
{
    private static readonly string[] MutableCollections =
    [
        "System.Collections.Generic.List`1",
        "System.Collections.Generic.Dictionary`2",
        "System.Collections.Generic.HashSet`1",
        "System.Collections.Generic.SortedDictionary`2",
        "System.Collections.Generic.SortedList`2",
        "System.Collections.Generic.SortedSet`1",
        "System.Collections.Generic.Queue`1",
        "System.Collections.Generic.Stack`1",
        "System.Collections.Generic.LinkedList`1",
        "System.Collections.Generic.PriorityQueue`2",
        "System.Collections.Concurrent.ConcurrentDictionary`2",
        "System.Collections.Concurrent.ConcurrentQueue`1",
        "System.Collections.Concurrent.ConcurrentBag`1",
        "System.Collections.Concurrent.ConcurrentStack`1",
        "System.Text.StringBuilder",
        "System.Random",
        "System.Threading.AsyncLocal`1",
        "System.Threading.ThreadLocal`1",
    ];

    /// <summary>"Type::field: why" for every static field of <paramref name="assemblyPath"/> that holds changeable state.</summary>
    public static IReadOnlyList<string> Changeable(string assemblyPath)
    {
        using var assembly = AssemblyDefinition.ReadAssembly(assemblyPath);
        var found = new List<string>();
        foreach (var type in assembly.MainModule.GetTypes().Where(t => !CompilerMade(t)))
        {
            foreach (var field in type.Fields.Where(f => f.IsStatic && !f.IsLiteral))
            {
                string? why = !field.IsInitOnly ? "not read-only" : ChangeableObject(field.FieldType, assembly.MainModule, 0);
                if (why is not null)
                {
                    found.Add($"{type.FullName}::{field.Name}: {why}");
                }
            }
        }

        return found;
    }

    private static bool CompilerMade(TypeDefinition type)
    {
        for (TypeDefinition? t = type; t is not null; t = t.DeclaringType)
        {
            if (t.Name.StartsWith('<') || t.CustomAttributes.Any(a => a.AttributeType.Name == "CompilerGeneratedAttribute"))
            {
                return true;
            }
        }

        return false;
    }

    private static string? ChangeableObject(TypeReference type, ModuleDefinition module, int depth)
    {
        if (type is ArrayType)
        {
            return "an array";
        }

        if (type is GenericInstanceType generic)
        {
            string open = generic.ElementType.FullName;
            if (MutableCollections.Contains(open))
            {
                return "a " + generic.ElementType.Name.Split('`')[0];
            }

            // A lazily made value is as changeable as the value.
            if (open == "System.Lazy`1" && depth < 4)
            {
                return ChangeableObject(generic.GenericArguments[0], module, depth + 1) is { } inner ? "a Lazy of " + inner : null;
            }

            return null;
        }

        if (MutableCollections.Contains(type.FullName))
        {
            return "a " + type.Name;
        }

        if (type.Resolve() is { IsValueType: false } own && own.Module == module && WritableField(own) is { } writable)
        {
            return "a shared " + own.Name + " whose " + writable + " can change";
        }

        return null;
    }

    private static string? WritableField(TypeDefinition type)
    {
        for (TypeDefinition? t = type; t is not null && t.Module == type.Module; t = t.BaseType?.Resolve())
        {
            if (t.Fields.FirstOrDefault(f => !f.IsStatic && !f.IsInitOnly && !f.IsLiteral) is { } field)
            {
                return field.Name;
            }
        }

        return null;
    }
}
