/*
 * Drives a UiDialog on a headless engine, by taps and by stepped time, and checks which page shows
 * and which id is announced when it closes. The constructor builds the object tree, fills the
 * dialog's fields by hand and registers a handler that gathers the ids of ClickCloseMessage in
 * _closed. Each test then starts the pages with SetText and reads that list. xUnit makes a new
 * instance per test, so dialog and list start fresh.
 */
using Aerodrome.App;
using Aerodrome.Contracts;
using Aerodrome.Engine.Scene;
using Aerodrome.Engine.UI;
using Aerodrome.Tests.Support;
using Aerodrome.UI;

namespace Aerodrome.Tests.UI;

public sealed class UiDialogTests : IDisposable
{
    // A game of this test's own: the modules, bus and components it touches are nobody else's.
    private readonly TestGame _game = new();

    private readonly HeadlessEngine _engine = new();
    private readonly UiDialog _dialog;
    private readonly List<string> _closed = new();

    public UiDialogTests()
    {
        var canvas = _engine.Runtime.CreateUiObject("Canvas");
        var dialogObject = _engine.Runtime.CreateUiObject("Dialog", canvas.Transform);
        var bubble = _engine.Runtime.CreateUiObject("Bubble", dialogObject.Transform);
        _dialog = dialogObject.AddComponent<UiDialog>();
        _dialog.m_dialog_bk = bubble.RectTransform;
        _dialog.m_text = bubble.AddComponent<Text>();
        _dialog.m_id = "guide-3";
        // Starts hidden, so the ActiveSelf check after SetText proves that SetText itself brings
        // the dialog up.
        dialogObject.SetActive(false);
        EventCenter.Instance().Register<ClickCloseMessage>(msg => _closed.Add(((ClickCloseMessage)msg).Id));
    }

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Three_pages_turn_by_tap_or_after_five_seconds_each_and_the_close_is_sent_once(bool byTap)
    {
        using var log = new GameLogCapture();
        _dialog.SetText(["one", "two", "three"]);
        Assert.True(_dialog.GameObject.ActiveSelf);

        float elapsed = 0;
        string[] pages = ["one", "two", "three"];
        for (int i = 0; i < pages.Length; i++)
        {
            Assert.Equal(pages[i], _dialog.m_text!.Content);
            Assert.Empty(_closed);
            if (byTap)
            {
                _engine.StepSeconds(1f);
                _dialog.OnClick();
            }
            else
            {
                // Each page turns 5 s after it came up.
                StepTo(ref elapsed, 5f * i + 4.9f);
                Assert.Equal(pages[i], _dialog.m_text!.Content);
                // Page 1, for example, is still up at 9.9 s and gone at 10.1 s.
                StepTo(ref elapsed, 5f * i + 5.1f);
            }
        }

        Assert.False(_dialog.GameObject.ActiveSelf);
        Assert.Equal(["guide-3"], _closed);
        // Holds in both modes: a page turned by the timer logs the same line as a tap.
        Assert.Equal(3, log.InfoLines.Count(l => l == "OnClick"));

        // No stray page timer closes it a second time.
        _engine.StepSeconds(6f);
        Assert.Single(_closed);
    }

    /// <summary>
    /// Takes a time counted from SetText and steps the difference, so the caller can write absolute
    /// times.
    /// </summary>
    private void StepTo(ref float elapsed, float time)
    {
        _engine.StepSeconds(time - elapsed);
        elapsed = time;
    }

    [Fact]
    public void A_tap_restarts_the_page_timer()
    {
        _dialog.SetText(["one", "two"]);
        _engine.StepSeconds(4f);
        _dialog.OnClick();
        // Now 8 s after SetText but 4 s after the tap: a timer left over from page one would have
        // closed the dialog at 5 s.
        _engine.StepSeconds(4f);

        Assert.Equal("two", _dialog.m_text!.Content);
        Assert.Empty(_closed);
        _engine.StepSeconds(1.1f);
        Assert.Equal(["guide-3"], _closed);
    }

    [Fact]
    public void A_single_text_takes_its_id()
    {
        // The id given here replaces the "guide-3" set in the constructor.
        _dialog.SetText("Tap the plane", "step-1");
        _dialog.OnClick();

        Assert.Equal(["step-1"], _closed);
    }
}
