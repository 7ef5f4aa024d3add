using System.Numerics;
using Aerodrome.App;
using Aerodrome.Contracts;
using Aerodrome.Engine.Scene;
using Aerodrome.Engine.Tweening;
using Aerodrome.Engine.UI;

namespace Aerodrome.UI;

/// <summary>
/// The guide's speech bubble: shows its pages one at a time, each swinging in, turning on a tap or after
/// 5 seconds; after the last page it hides and sends <see cref="ClickCloseMessage"/> with its id, once.
/// </summary>
public partial class UiDialog : Component
{
    public const float PageSeconds = 5f;
    public const float SwingSeconds = 0.5f;

    /// <summary>Scale the bubble settles at (the bubble art is drawn at twice its shown size).</summary>
    public static readonly Vector3 ShownScale = new(0.5f, 0.5f, 1f);

    public Image? m_image;
    public RectTransform? m_dialog_bk;
    public Text? m_text;
    public Vector3 m_scale;
    public List<string> m_textList = new();
    public int m_index;
    public string m_id = "";

    private SequenceHandle m_sequence;

    /// <summary>True while the automatic page turn of the shown page is waiting.</summary>
    public bool IsPageTimerRunning => m_sequence.IsPlaying();

    public void SetText(List<string> textList)
    {
        m_textList = textList ?? throw new ArgumentNullException(nameof(textList));
        m_index = 0;
        Init();
    }

    public void SetText(string text, string id)
    {
        m_textList.Clear();
        m_textList.Add(text);
        m_index = 0;
        Init();
        m_id = id;
    }

    /// <summary>Bound to a tap on the dialog: the next page, or the close after the last.</summary>
    public void OnClick()
    {
        GameLog.Info("OnClick");
        m_index++;
        if (m_index < m_textList.Count)
        {
            Init();
        }
        else
        {
            Close();
        }
    }

    protected override void OnDestroy() => m_sequence.Kill();

    private void Init()
    {
        GameObject.SetActive(true);
        if (m_dialog_bk is not null)
        {
            m_dialog_bk.LocalScale = Vector3.Zero;
            m_dialog_bk.LocalEulerAngles = new Vector3(0f, 0f, 90f);
            Runtime.Tweens.Sequence()
                .Append(m_dialog_bk.LocalRotateTo(Vector3.Zero, SwingSeconds).SetEase(Ease.OutQuad))
                .Join(m_dialog_bk.ScaleTo(ShownScale, SwingSeconds).SetEase(Ease.OutQuad))
                .SetAutoKill()
                .Play();
        }

        m_text?.SetText(m_index < m_textList.Count ? m_textList[m_index] : "");
        if (m_sequence.IsPlaying())
        {
            m_sequence.Kill();
        }

        m_sequence = Runtime.Tweens.DelayedCall(PageSeconds, TurnPageByTime);
    }

    private void TurnPageByTime()
    {
        if (GameObject.ActiveInHierarchy)
        {
            OnClick();
        }
    }

    private void Close()
    {
        m_sequence.Kill();
        GameObject.SetActive(false);
        EventCenter.Instance().Call(new ClickCloseMessage { Id = m_id });
    }
}
