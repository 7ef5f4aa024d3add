using System.Numerics;
using Aerodrome.Engine.Graphics;

namespace Aerodrome.Engine.World;

/// <summary>
/// The orthographic camera of the world layer. It always shows <see cref="VisibleWidth"/> = 7.2 world units
/// across the 720-unit design canvas (100 canvas units per world unit), centred on <see cref="Position"/>;
/// world y points up like canvas space. Objects draw only when their layer is in <see cref="CullingMask"/>.
/// </summary>
public sealed class WorldCamera
{
    public const float VisibleWidth = DesignCanvas.Width / DesignCanvas.UnitsPerWorldUnit;
    public const float VisibleHeight = DesignCanvas.Height / DesignCanvas.UnitsPerWorldUnit;

    /// <summary>The world point shown at the canvas centre.</summary>
    public Vector2 Position { get; set; }

    /// <summary>Bit n set: layer n is drawn. All layers by default.</summary>
    public int CullingMask { get; set; } = -1;

    /// <summary>Bit n set: colliders on layer n receive pointer events (also limited by the culling mask).</summary>
    public int EventMask { get; set; } = -1;

    /// <summary>The colour the backend clears the frame with.</summary>
    public Color BackgroundColor { get; set; } = Color.Black;

    public bool Draws(int layer) => (CullingMask & (1 << layer)) != 0;

    public bool Receives(int layer) => (CullingMask & EventMask & (1 << layer)) != 0;

    public Vector2 WorldToCanvas(Vector2 world) =>
        (world - Position) * DesignCanvas.UnitsPerWorldUnit + DesignCanvas.Size * 0.5f;

    public Vector2 CanvasToWorld(Vector2 canvas) =>
        (canvas - DesignCanvas.Size * 0.5f) / DesignCanvas.UnitsPerWorldUnit + Position;

    /// <summary>The matrix from world space to target space (y down), for renderers.</summary>
    public Matrix3x2 WorldToTargetMatrix =>
        Matrix3x2.CreateTranslation(-Position) * Matrix3x2.CreateScale(DesignCanvas.UnitsPerWorldUnit) *
        Matrix3x2.CreateTranslation(DesignCanvas.Size * 0.5f) * DesignCanvas.CanvasToTargetMatrix;

    /// <summary>The world rectangle the camera shows.</summary>
    public Rect VisibleRect => new(Position.X - VisibleWidth * 0.5f, Position.Y - VisibleHeight * 0.5f,
        VisibleWidth, VisibleHeight);
}
