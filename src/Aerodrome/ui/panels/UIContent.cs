using Aerodrome.Engine.Scene;

namespace Aerodrome.UI;

/// <summary>
/// A list container that keeps copies of one template row: the row placed in the container is row 0, and
/// <see cref="InstantiateNum"/> adds copies after it. Copies come from <see cref="RowFactory"/> (the engine has
/// no cloning of live objects), which the scene sets together with <see cref="obj"/>.
/// </summary>
public sealed class UIContent : Component
{
    /// <summary>The template row, already placed in the container.</summary>
    public GameObject? m_obj;

    public readonly List<GameObject> m_rowList = new();

    /// <summary>Makes one more row like <see cref="obj"/> under the given container.</summary>
    public Func<Transform, GameObject>? m_rowFactory;

    public int Count => m_rowList.Count;

    /// <summary>The row at an index (the <c>Item</c> property).</summary>
    public GameObject this[int index] => m_rowList[index];

    /// <summary>Adds <paramref name="num"/> rows; on an empty list the template itself counts as the first.</summary>
    public void InstantiateNum(int num)
    {
        int i = 0;
        if (m_rowList.Count == 0 && num > 0)
        {
            m_rowList.Add(m_obj ?? throw new InvalidOperationException("UIContent has no template row."));
            i = 1;
        }

        for (; i < num; i++)
        {
            var factory = m_rowFactory ?? throw new InvalidOperationException("UIContent has no row factory.");
            m_rowList.Add(factory(Transform));
        }
    }

    public void DestroyObj(int index)
    {
        GameObject row = m_rowList[index];
        m_rowList.RemoveAt(index);
        row.Destroy();
    }

    /// <summary>Destroys up to <paramref name="num"/> rows from the end; the template row always stays.</summary>
    public void DestroyObjNum(int num)
    {
        if (m_rowList.Count < 2 || num <= 0)
        {
            return;
        }

        for (int n = 0; n < num && m_rowList.Count > 1; n++)
        {
            DestroyObj(m_rowList.Count - 1);
        }
    }

    /// <summary>Destroys every row that still exists; the list itself is left as it is.</summary>
    public void DestroyObj()
    {
        foreach (GameObject row in m_rowList)
        {
            if (row.IsAlive)
            {
                row.Destroy();
            }
        }
    }
}
