using System.Numerics;
using Aerodrome.Engine.Graphics;

namespace Aerodrome.Engine.World;

/// <summary>
/// The orthographic camera of the world layer, centred on <see cref="Position"/>; world y points up like canvas
/// space. By default it shows <see cref="VisibleWidth"/> = 7.2 world units across the 720-unit design canvas
/// (100 canvas units per world unit, <see cref="OrthographicSize"/> 6.4); a larger size zooms out evenly.
/// Objects draw only when their layer is in <see cref="CullingMask"/>.
/// </summary>
public sealed class WorldCamera
{
    public const float VisibleWidth = DesignCanvas.Width / DesignCanvas.UnitsPerWorldUnit;
    public const float VisibleHeight = DesignCanvas.Height / DesignCanvas.UnitsPerWorldUnit;

    /// <summary>Half the visible height at the default zoom (6.4 world units).</summary>
    public const float DefaultOrthographicSize = VisibleHeight * 0.5f;

    private float _orthographicSize = DefaultOrthographicSize;
    private float _unitsPerWorldUnit = DesignCanvas.UnitsPerWorldUnit;

    /// <summary>The world point shown at the canvas centre.</summary>
    public Vector2 Position { get; set; }

    /// <summary>Half the visible world height; the canvas keeps its proportions, so the width follows.</summary>
    public float OrthographicSize
    {
        get => _orthographicSize;
        set
        {
            if (!(value > 0f) || float.IsInfinity(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), "the orthographic size must be positive");
            }

            _orthographicSize = value;
            _unitsPerWorldUnit = DesignCanvas.Height * 0.5f / value;
        }
    }

    /// <summary>Canvas units per world unit at the current size (100 by default).</summary>
    public float UnitsPerWorldUnit => _unitsPerWorldUnit;

    /// <summary>Bit n set: layer n is drawn. All layers by default.</summary>
    public int CullingMask { get; set; } = -1;

    /// <summary>Bit n set: colliders on layer n receive pointer events (also limited by the culling mask).</summary>
    public int EventMask { get; set; } = -1;

    /// <summary>The colour the backend clears the frame with.</summary>
    public Color BackgroundColor { get; set; } = Color.Black;

    public bool Draws(int layer) => (CullingMask & (1 << layer)) != 0;

    public bool Receives(int layer) => (CullingMask & EventMask & (1 << layer)) != 0;

    public Vector2 WorldToCanvas(Vector2 world) =>
        (world - Position) * _unitsPerWorldUnit + DesignCanvas.Size * 0.5f;

    public Vector2 CanvasToWorld(Vector2 canvas) =>
        (canvas - DesignCanvas.Size * 0.5f) / _unitsPerWorldUnit + Position;

    /// <summary>The matrix from world space to target space (y down), for renderers.</summary>
    public Matrix3x2 WorldToTargetMatrix =>
        Matrix3x2.CreateTranslation(-Position) * Matrix3x2.CreateScale(_unitsPerWorldUnit) *
        Matrix3x2.CreateTranslation(DesignCanvas.Size * 0.5f) * DesignCanvas.CanvasToTargetMatrix;

    /// <summary>The world rectangle the camera shows.</summary>
    public Rect VisibleRect
    {
        get
        {
            var width = DesignCanvas.Width / _unitsPerWorldUnit;
            var height = DesignCanvas.Height / _unitsPerWorldUnit;
            return new Rect(Position.X - width * 0.5f, Position.Y - height * 0.5f, width, height);
        }
    }
}
