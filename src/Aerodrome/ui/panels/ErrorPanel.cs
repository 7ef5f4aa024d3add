using System.Numerics;
using Aerodrome.App;
using Aerodrome.Contracts;
using Aerodrome.Engine.Scene;
using Aerodrome.Engine.Tweening;
using Aerodrome.Engine.UI;

namespace Aerodrome.UI;

/// <summary>
/// The short notice of a refused action ("error_100" runway full, "error_101" no free slot, "error_103" no
/// video ready, "error_104" too few diamonds): it pops up, stays, shrinks away, 1.6 s in all. A new notice
/// replaces a running one at once and starts the full time again.
/// </summary>
public sealed class ErrorPanel : SingletonBehavior<ErrorPanel>
{
    public const float PopSeconds = 0.2f;
    public const float StaySeconds = 1.2f;

    public Text? m_text;
    public GameObject? m_root;

    private SequenceHandle m_sequence;

    /// <summary>True while a notice is on screen.</summary>
    public bool IsShowing => m_root is { ActiveSelf: true };

    // Hidden as soon as it exists (not only at its start), so a notice shown in the first frame is not hidden again.
    protected override void OnAwake() => m_root?.SetActive(false);

    protected override void Start()
    {
        if (!m_sequence.IsPlaying())
        {
            m_root?.SetActive(false);
        }
    }

    /// <summary>Shows <paramref name="text"/>, the already looked-up text of an error key.</summary>
    public void Show(string? text) => Show(text, StaySeconds);

    /// <summary>Shows <paramref name="text"/> for <paramref name="staySeconds"/> between its pop in and out.</summary>
    public void Show(string? text, float staySeconds)
    {
        if (m_root is null)
        {
            GameLog.Error("ErrorPanel has no notice object: " + text);
            return;
        }

        Transform root = m_root.Transform;
        root.LocalScale = Vector3.Zero;
        m_root.SetActive(true);
        m_text?.SetText(text ?? "");
        if (m_sequence.IsPlaying())
        {
            m_sequence.Kill();
        }

        m_sequence = Runtime.Tweens.Sequence()
            .Append(root.ScaleTo(1f, PopSeconds).SetEase(Ease.OutQuad))
            .AppendInterval(staySeconds)
            .Append(root.ScaleTo(0f, PopSeconds).SetEase(Ease.Linear))
            .AppendCallback(Hide)
            .SetAutoKill();
    }

    protected override void OnDestroy() => m_sequence.Kill();

    private void Hide()
    {
        GameLog.Info("OnHide");
        m_root?.SetActive(false);
    }
}
