using System.Numerics;
using Aerodrome.Engine.Graphics;
using Aerodrome.Engine.UI;

namespace Aerodrome.Fx;

/// <summary>An invisible hit area: it draws nothing but takes taps over its rectangle.</summary>
public sealed class EmptyImage : Graphic
{
    public override void Render(DrawList list, in Matrix3x2 localToTarget, float alpha)
    {
    }
}
