using System.Numerics;
using Aerodrome.Engine.Graphics;
using Aerodrome.Engine.Scene;
using Aerodrome.Engine.Tweening;
using Aerodrome.Engine.UI;

namespace Aerodrome.UI;

/// <summary>
/// The pop-in and pop-out of a panel: its body scales from 0 with a little overshoot while the full-screen
/// backdrop darkens, and back. The panel subscribes its own hide to <see cref="OnClose"/>.
/// </summary>
public sealed class PanelAnimation : Component
{
    public delegate void Handler();

    public const float OpenSeconds = 0.3f;
    public const float CloseSeconds = 0.2f;

    /// <summary>Alpha of the backdrop while the panel is open: the one veil every pop-up shares.</summary>
    public float m_colora = PanelBackdrop.Alpha;

    public Handler? m_onOpen;
    public Handler? m_onClose;

    private Transform? m_transform;
    private Image? m_image;

    /// <summary>The part that is scaled: the own transform unless the scene sets another.</summary>
    public Transform MTransform
    {
        get => m_transform ??= Transform;
        set => m_transform = value;
    }

    /// <summary>The full-screen backdrop that is dimmed; may be absent.</summary>
    public Image? MImage
    {
        get => m_image;
        set => m_image = value;
    }

    protected override void Start() => m_transform ??= Transform;

    public void Open()
    {
        Transform body = MTransform;
        body.LocalScale = Vector3.Zero;
        var sequence = Runtime.Tweens.Sequence()
            .Append(body.ScaleTo(1f, OpenSeconds).SetEase(Ease.OutBack).OnComplete(OpenComplete));
        if (m_image is not null)
        {
            sequence.Join(m_image.ColorTo(PanelBackdrop.Shown.WithAlpha(m_colora), OpenSeconds));
        }

        sequence.SetAutoKill().Play();
    }

    public void Close()
    {
        Transform body = MTransform;
        var sequence = Runtime.Tweens.Sequence()
            .Append(body.ScaleTo(0f, CloseSeconds).OnComplete(CloseComplete));
        if (m_image is not null)
        {
            sequence.Join(m_image.ColorTo(PanelBackdrop.Clear, CloseSeconds));
        }

        sequence.SetAutoKill().Play();
    }

    /// <summary>Clears the backdrop at once.</summary>
    public void SetClose()
    {
        if (m_image is not null)
        {
            m_image.Color = PanelBackdrop.Clear;
        }
    }

    public void OpenComplete() => m_onOpen?.Invoke();

    public void CloseComplete() => m_onClose?.Invoke();
}
