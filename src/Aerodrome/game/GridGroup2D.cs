using System.Numerics;
using Aerodrome.Engine.Scene;
using Aerodrome.Engine.World;

namespace Aerodrome.Gameplay;

/// <summary>
/// Lays out the children of its object in a grid around the object's own local position. The base grid has
/// <see cref="verticalMax"/> rows of <see cref="horizontalMin"/> cells; beyond that the top rows take one
/// cell more and the narrower rows below are centred under them. A lone last cell is centred.
/// </summary>
public sealed class GridGroup2D : Component
{
    public enum STARTXIS
    {
        Horizontal = 0,
        Vertical = 1,
    }

    public Vector2 m_spacing;
    public int m_verticalMax = 5;
    public int m_horizontalMin = 2;
    public Vector2 m_childSize;
    public int m_max;
    public STARTXIS m_startAxis = STARTXIS.Horizontal;

    protected override void Start() => UpdateData();

    public void UpdateData()
    {
        if (Transform.ChildCount != m_max)
        {
            SetData();
            UpGride();
        }
    }

    /// <summary>The cell size from the first child's collider and scale.</summary>
    private void SetData()
    {
        m_max = Transform.ChildCount;
        if (m_max == 0)
        {
            return;
        }

        var first = Transform.GetChild(0);
        var size = first.GameObject.GetComponent<BoxCollider2D>()?.Size ?? Vector2.One;
        m_childSize = new Vector2(size.X * first.LocalScale.X, size.Y * first.LocalScale.Y);
    }

    private void UpGride()
    {
        int n = m_max;
        if (n == 0)
        {
            return;
        }

        float w = m_childSize.X, h = m_childSize.Y, sx = m_spacing.X, sy = m_spacing.Y;
        int v = m_verticalMax, hcount = m_horizontalMin;
        var c = Transform.LocalPosition;
        if (n > v * hcount)
        {
            int wide = n - v * hcount;
            float x0 = c.X - ((w * (hcount + 1) + sx * hcount) / 2f - w / 2f);
            float y0 = c.Y + (h * v + sy * (v - 1)) / 2f - h / 2f;
            int index = 0;
            for (int row = 0; index < n; row++)
            {
                int cells = row < wide ? hcount + 1 : hcount;
                float start = row < wide ? x0 : x0 + (w + sx) / 2f;
                for (int col = 0; col < cells && index < n; col++, index++)
                {
                    Place(index, start + col * (w + sx), y0 - row * (h + sy));
                }
            }

            return;
        }

        // Rows needed for n cells, a part-filled last row included.
        int rows = (n + hcount - 1) / hcount;
        float bx0 = c.X - ((w * hcount + sx * (hcount - 1)) / 2f - w / 2f);
        float by0 = c.Y + (h * rows + sy * (rows - 1)) / 2f - h / 2f;
        float x = bx0, y = by0;
        for (int i = 0; i < n; i++)
        {
            Place(i, x, y);
            if (m_startAxis == STARTXIS.Horizontal)
            {
                if (i % hcount == hcount - 1)
                {
                    x = bx0;
                    y -= h + sy;
                }
                else
                {
                    x += w + sx;
                }
            }
            else if (i < v)
            {
                y -= h + sy;
            }
            else
            {
                y = by0;
                x += w + sx;
            }
        }

        if (n % hcount == 1)
        {
            var last = Transform.GetChild(n - 1);
            last.LocalPosition = last.LocalPosition with { X = c.X };
        }
    }

    private void Place(int index, float x, float y)
    {
        var child = Transform.GetChild(index);
        child.LocalPosition = new Vector3(x, y, child.LocalPosition.Z);
    }
}
