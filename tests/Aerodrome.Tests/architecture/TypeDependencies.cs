/*
 * Reads a compiled assembly once and answers which types in one namespace use types in another.
 * The constructor walks the types of the main module and passes each to Collect, which feeds the
 * types named in its declaration and method bodies to Add. Add strips wrappers and stores plain
 * from-to pairs in m_edges. Uses then only filters, formats and sorts those pairs, so it can be
 * called repeatedly with different namespaces without reading the assembly again.
 */
using Mono.Cecil;
using Mono.Cecil.Cil;

namespace Aerodrome.Tests.Architecture;

/// <summary>
/// Which types each type of an assembly uses, read from its compiled code: base types, fields, signatures,
/// attributes and every type, method and field the method bodies touch. Nested types count as their outer type's
/// namespace, since that is where they are declared.
/// </summary>
public sealed class TypeDependencies
{
    /// <summary>
    /// Holds one pair per mention, so repeats are common; Uses removes them after turning pairs
    /// into text.
    /// </summary>
    private readonly List<(TypeDefinition From, TypeReference To)> m_edges = new();

    public TypeDependencies(string assemblyPath)
    {
        // The assembly is closed when the constructor returns, so bodies must be walked here; Uses
        // later needs only the names of the stored references.
        using var assembly = AssemblyDefinition.ReadAssembly(assemblyPath);
        foreach (var type in assembly.MainModule.GetTypes())
        {
            Collect(type);
        }
    }

    /// <summary>Each use of a type in a namespace under <paramref name="to"/> by a type in a namespace under <paramref name="from"/>.</summary>
    public IReadOnlyList<string> Uses(string from, string to) =>
        m_edges.Where(e => Within(NamespaceOf(e.From), from) && Within(NamespaceOf(e.To), to))
            .Select(e => e.From.FullName + " -> " + e.To.FullName)
            .Distinct()
            .OrderBy(s => s, StringComparer.Ordinal)
            .ToList();

    /// <summary>
    /// The added dot keeps siblings apart: root "A.Data" covers "A.Data" and "A.Data.Rows" but not
    /// "A.Database".
    /// </summary>
    private static bool Within(string ns, string root) =>
        ns == root || ns.StartsWith(root + ".", StringComparison.Ordinal);

    /// <summary>
    /// Metadata gives a nested type an empty namespace, so the outermost declaring type has to be
    /// found first.
    /// </summary>
    private static string NamespaceOf(TypeReference type)
    {
        while (type.DeclaringType is not null)
        {
            type = type.DeclaringType;
        }

        return type.Namespace;
    }

    private void Collect(TypeDefinition type)
    {
        Add(type, type.BaseType);
        foreach (var i in type.Interfaces) Add(type, i.InterfaceType);
        foreach (var a in type.CustomAttributes) Add(type, a.AttributeType);
        foreach (var field in type.Fields) Add(type, field.FieldType);
        foreach (var property in type.Properties) Add(type, property.PropertyType);
        foreach (var e in type.Events) Add(type, e.EventType);
        foreach (var method in type.Methods)
        {
            Add(type, method.ReturnType);
            foreach (var p in method.Parameters) Add(type, p.ParameterType);
            // Abstract and extern methods have no body to read; their signatures are already
            // recorded above.
            if (!method.HasBody) continue;
            foreach (var v in method.Body.Variables) Add(type, v.VariableType);
            foreach (var instruction in method.Body.Instructions) AddOperand(type, instruction);
        }
    }

    private void AddOperand(TypeDefinition type, Instruction instruction)
    {
        switch (instruction.Operand)
        {
            case TypeReference t:
                Add(type, t);
                break;
            case MethodReference m:
                Add(type, m.DeclaringType);
                Add(type, m.ReturnType);
                foreach (var p in m.Parameters) Add(type, p.ParameterType);
                // The type arguments of a call such as Make<Plane>() stand only on the generic
                // instance, not in the parameters or return type.
                if (m is GenericInstanceMethod g) foreach (var a in g.GenericArguments) Add(type, a);
                break;
            case FieldReference f:
                Add(type, f.DeclaringType);
                Add(type, f.FieldType);
                break;
        }
    }

    /// <summary>
    /// Recurses until no wrapper is left: Dictionary&lt;string, Plane[]&gt; adds edges to
    /// Dictionary`2, String and Plane. A null target, such as the base type of an interface, adds
    /// nothing.
    /// </summary>
    private void Add(TypeDefinition from, TypeReference? to)
    {
        if (to is null) return;
        // Wrapped types (arrays, references, pointers, generic instances, modifiers) depend on what they wrap.
        switch (to)
        {
            case GenericInstanceType generic:
                Add(from, generic.ElementType);
                foreach (var a in generic.GenericArguments) Add(from, a);
                return;
            case IModifierType modified:
                Add(from, modified.ElementType);
                Add(from, modified.ModifierType);
                return;
            case ArrayType array:
                Add(from, array.ElementType);
                return;
            case ByReferenceType reference:
                Add(from, reference.ElementType);
                return;
            case PointerType pointer:
                Add(from, pointer.ElementType);
                return;
            case PinnedType pinned:
                Add(from, pinned.ElementType);
                return;
            case SentinelType sentinel:
                Add(from, sentinel.ElementType);
                return;
        }

        // A type parameter such as T is only a placeholder and names no type to depend on.
        if (to is GenericParameter) return;
        m_edges.Add((from, to));
    }
}
