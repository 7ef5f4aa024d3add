/*
 * Builds the advert's object tree in one pass and hands the pieces that move, change or take
 * clicks to a VideoAdPanelController on the holder. Build makes the backdrop, card, top bar and
 * progress bar itself, and leaves the sky window to BuildSky and the closing question to
 * BuildConfirm, whose tuples carry back the objects the controller needs. MakeButton and Label are
 * shared helpers, and Label ties its text to a language key. Creation order matters, because later
 * siblings draw over earlier ones and take the pointer first.
 */
using System.Numerics;
using Aerodrome.Config;
using Aerodrome.Engine.Graphics;
using Aerodrome.Engine.Scene;
using Aerodrome.Engine.UI;
using Aerodrome.Platform;
using Aerodrome.UI;

namespace Aerodrome.App.Scenes;

/// <summary>
/// The desktop video advert: an opaque dark backdrop that hides the game and takes every tap, turning light rays behind a cream card
/// headed by the "Aerodrome Airlines presents…" ribbon, a sky window with drifting clouds and an airliner
/// flying in, the advert's title, slogan, stars and its "book" button; over it the countdown ring with the
/// status line, the video's progress bar, the close button, the collect button and the "close the video?" question.
/// </summary>
internal static class VideoAdPanelView
{
    /// <summary>
    /// Colours the two titles, on the card and in the closing question; SoftInk is for the running
    /// text under them.
    /// </summary>
    private static readonly Color Ink = Color.FromHex("#1E3A6E");
    private static readonly Color SoftInk = Color.FromHex("#4A5A7A");

    public static VideoAdPanelController Build(EngineRuntime runtime, Transform canvas, ResourcesCenter resources)
    {
        var holder = UiBuild.Fill(runtime, "VideoAdPanel", canvas);
        var root = UiBuild.Fill(runtime, "Root", holder);
        UiBuild.Image(root, resources.GetAllUiSprite("backdrop"), new Color(0.03f, 0.05f, 0.13f, 1f), raycast: true);

        // Created before the card, so the card draws over the middle of the rays. At 1100 units
        // they reach past both sides of the 720-unit canvas.
        var rays = UiBuild.Put(runtime, "Rays", root, new Vector2(0, 40), new Vector2(1100, 1100));
        UiBuild.Image(rays, resources.GetAllUiSprite("light_rays"), new Color(1f, 1f, 1f, 0.45f));

        var card = UiBuild.Put(runtime, "Card", root, new Vector2(0, 10), new Vector2(620, 930));
        UiBuild.Image(card, resources.GetAllUiSprite("panel"), Color.White, ImageType.Sliced);
        var (clouds, plane) = BuildSky(runtime, card, resources);

        // Overhangs the card on purpose: the card's top edge is at 465, while the ribbon spans 390
        // to 514, and its 660 width passes the card's 620 by 20 units on each side.
        var ribbon = UiBuild.Put(runtime, "Ribbon", card, new Vector2(0, 452), new Vector2(660, 124));
        UiBuild.Image(ribbon, resources.GetAllUiSprite("ribbon"), Color.White, ImageType.Sliced);
        Label(runtime, ribbon, "Presents", new Vector2(0, 10), new Vector2(470, 56), TextKeys.UiAdPresents, 32, Color.White, outline: true);

        Label(runtime, card, "Title", new Vector2(0, -118), new Vector2(560, 64), TextKeys.UiAdTitle, 42, Ink);
        var slogan = Label(runtime, card, "Slogan", new Vector2(0, -200), new Vector2(520, 96), TextKeys.UiAdSlogan, 26, SoftInk, bold: false);
        slogan.Wrap = true;

        // The centres run -112, -56, 0, 56, 112, which keeps the row centred on the card; stars 52
        // wide at a step of 56 leave gaps of 4.
        for (int i = 0; i < 5; i++)
        {
            var star = UiBuild.Put(runtime, "Star" + i, card, new Vector2(-112 + 56 * i, -280), new Vector2(52, 52));
            UiBuild.Image(star, resources.GetAllOtherUiSprite("star_on"), Color.White).PreserveAspect = true;
        }

        var book = MakeButton(runtime, card, "BookButton", new Vector2(0, -380), new Vector2(380, 104),
            resources.GetAllUiSprite("btn_green"), TextKeys.UiAdBook, 34);

        // The top bar: countdown ring and status on the left, close button on the right.
        var timer = UiBuild.Put(runtime, "Timer", root, new Vector2(-288, 578), new Vector2(96, 96));
        UiBuild.Image(timer, resources.GetAllUiSprite("backdrop"), new Color(0f, 0f, 0f, 0f));
        var ringBack = UiBuild.Fill(runtime, "RingBack", timer);
        UiBuild.Image(ringBack, resources.GetAllOtherUiSprite("guide_ring"), new Color(1f, 1f, 1f, 0.25f));
        var ringFill = UiBuild.Fill(runtime, "RingFill", timer);
        var fill = UiBuild.Image(ringFill, resources.GetAllOtherUiSprite("guide_ring"), Color.White);
        // Set after the helper call because UiBuild.Image turns any type into Simple when the
        // sprite has no left or right border, so passing Filled as an argument could be lost.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Radial360;
        fill.FillOrigin = 2;
        fill.FillClockwise = false;
        var number = UiBuild.Text(UiBuild.Fill(runtime, "Seconds", timer), "5", 40, Color.White);
        UiBuild.Outline(number);
        // Shares the number's centre and draws over it. It is left active here, and the controller
        // receives both objects.
        var check = UiBuild.Put(runtime, "Check", timer, Vector2.Zero, new Vector2(56, 56));
        UiBuild.Image(check, resources.GetAllUiSprite("check_mark"), Color.White).PreserveAspect = true;

        var statusRect = UiBuild.Put(runtime, "Status", root, new Vector2(-20, 578), new Vector2(440, 60));
        var status = UiBuild.Text(statusRect, "", 30, Color.White);
        // Replaces the centring that UiBuild.Text applies, so the line keeps its start when its
        // wording changes length. That start is x = -20 - 220 = -240, exactly where the timer's
        // right edge ends.
        status.Alignment = TextAnchor.MiddleLeft;
        UiBuild.Outline(status);

        var close = UiBuild.Put(runtime, "CloseButton", root, new Vector2(292, 578), new Vector2(92, 92));
        // Images made by UiBuild take no taps by default, so the close button has to ask for
        // raycast itself.
        var closeImage = UiBuild.Image(close, resources.GetAllUiSprite("btn_close"), Color.White, raycast: true);
        closeImage.PreserveAspect = true;
        var closeButton = close.GameObject.AddComponent<Button>();
        closeButton.TargetGraphic = closeImage;

        // The video's progress along the bottom edge.
        var bar = UiBuild.Put(runtime, "Progress", root, new Vector2(0, -612), new Vector2(640, 16));
        UiBuild.Image(bar, resources.GetAllUiSprite("backdrop"), new Color(1f, 1f, 1f, 0.18f), ImageType.Sliced);
        // Anchor and pivot are both at the bar's left middle and the width starts at 0, so
        // widening the fill makes it grow rightwards only. Half of the 640-unit bar is a width of
        // 320.
        var progress = runtime.CreateUiObject("Fill", bar).RectTransform!;
        progress.Place(new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(0, 16), new Vector2(0f, 0.5f));
        UiBuild.Image(progress, resources.GetAllUiSprite("backdrop"), Color.FromHex("#FFC83D"), ImageType.Sliced);

        // Fits between its neighbours: it spans -597 to -487, below the card's bottom edge at -455
        // and above the progress bar's top at -604.
        var collect = MakeButton(runtime, root, "CollectButton", new Vector2(0, -542), new Vector2(440, 110),
            resources.GetAllUiSprite("btn_orange"), TextKeys.UiAdCollect, 36);

        // Built after everything else under the root, so the question covers the close, collect
        // and book buttons and takes their taps while it is active.
        var (confirm, keep, closeAnyway) = BuildConfirm(runtime, root, resources);

        // The references are assigned only after AddComponent returns, so they are still unset
        // while that call runs. A new widget that the controller uses needs its assignment here as
        // well.
        var controller = holder.GameObject.AddComponent<VideoAdPanelController>();
        controller.m_root = root.GameObject;
        controller.m_card = card;
        controller.m_rays = rays;
        controller.m_plane = plane;
        controller.m_clouds = clouds;
        controller.m_status = status;
        controller.m_timerText = number;
        controller.m_timerFill = fill;
        controller.m_timerCheck = check.GameObject;
        controller.m_progress = progress;
        controller.m_closeButton = closeButton;
        controller.m_collectButton = collect;
        controller.m_bookButton = book;
        controller.m_confirm = confirm;
        controller.m_keepWatchingButton = keep;
        controller.m_closeAnywayButton = closeAnyway;

        // Comes last so that the service receives a controller with its references filled in. With
        // any other service, or none, the panel is still built and returned, just not attached.
        if (PelluxAd.Service is DesktopAdService desktop)
        {
            desktop.Attach(runtime, controller);
        }
        return controller;
    }

    /// <summary>The sky window: the loading screen's sky, three drifting clouds and the airliner (its level badge masked off).</summary>
    private static (RectTransform[] Clouds, RectTransform Plane) BuildSky(EngineRuntime runtime,
        RectTransform card, ResourcesCenter resources)
    {
        // The mask cuts everything below to 560 x 400. The picture is 996 tall and centred at
        // -298, which puts its top at 200, level with the window's top, and hides its lower 596
        // units.
        var sky = UiBuild.Put(runtime, "Sky", card, new Vector2(0, 150), new Vector2(560, 400));
        sky.GameObject.AddComponent<RectMask>();
        // The picture is 9:16; its upper part (sun and clouds) fills the window.
        var picture = UiBuild.Put(runtime, "Picture", sky, new Vector2(0, 200 - 498), new Vector2(560, 996));
        UiBuild.Image(picture, resources.GetLoadingSprite("loading_bg"), Color.White);

        // The index matters: the cloud at index 2 is the one raised in front of the plane at the
        // end, so reordering the places changes which cloud that is.
        var clouds = new RectTransform[3];
        (Vector2 Position, Vector2 Size)[] places =
        [
            (new Vector2(-150, 120), new Vector2(170, 120)),
            (new Vector2(170, 40), new Vector2(210, 150)),
            (new Vector2(40, -140), new Vector2(150, 105)),
        ];
        for (int i = 0; i < clouds.Length; i++)
        {
            clouds[i] = UiBuild.Put(runtime, "Cloud" + i, sky, places[i].Position, places[i].Size);
            UiBuild.Image(clouds[i], resources.GetGameSprite("smoke"), new Color(1f, 1f, 1f, 0.92f));
        }

        // The plane sprites carry a level badge in their lower left; the holder shows only the plane above it.
        var plane = UiBuild.Put(runtime, "Plane", sky, new Vector2(-440, 0), new Vector2(300, 196));
        // This second mask moves with the plane. The holder starts at x = -440 with a half-width
        // of 150, so its right edge at -290 lies just outside the window's left edge at -280 and
        // the plane begins out of sight.
        plane.GameObject.AddComponent<RectMask>();
        // Centring the 300-unit image at -52 lines its top up with the holder's top at 98, so the
        // 196-unit mask cuts off the lowest 104 units, where the badge is.
        var planeImage = UiBuild.Put(runtime, "Image", plane, new Vector2(0, 98 - 150), new Vector2(300, 300));
        UiBuild.Image(planeImage, resources.GetGameSprite("plane_26"), Color.White);
        // A cloud in front of the plane gives the sky some depth.
        clouds[2].SetAsLastSibling();
        return (clouds, plane);
    }

    /// <summary>
    /// Returns the root with both buttons, so the controller can show the question and tell the two
    /// answers apart.
    /// </summary>
    private static (GameObject Root, Button Keep, Button CloseAnyway) BuildConfirm(EngineRuntime runtime, RectTransform root,
        ResourcesCenter resources)
    {
        var confirm = UiBuild.Fill(runtime, "Confirm", root);
        // Spans the whole advert and takes taps, so a tap beside the box does not reach the
        // buttons underneath.
        UiBuild.Image(confirm, resources.GetAllUiSprite("backdrop"), new Color(0f, 0f, 0f, 0.55f), raycast: true);
        var box = UiBuild.Put(runtime, "Box", confirm, new Vector2(0, 0), new Vector2(560, 460));
        UiBuild.Image(box, resources.GetAllUiSprite("panel"), Color.White, ImageType.Sliced);
        Label(runtime, box, "Title", new Vector2(0, 150), new Vector2(480, 60), TextKeys.UiAdConfirmTitle, 38, Ink);
        var text = Label(runtime, box, "Text", new Vector2(0, 62), new Vector2(460, 90), TextKeys.UiAdConfirmText, 27, SoftInk, bold: false);
        text.Wrap = true;
        var keep = MakeButton(runtime, box, "KeepWatching", new Vector2(0, -50), new Vector2(400, 100),
            resources.GetAllUiSprite("btn_green"), TextKeys.UiAdKeepWatching, 32);
        var closeAnyway = MakeButton(runtime, box, "CloseAnyway", new Vector2(0, -160), new Vector2(340, 84),
            resources.GetAllUiSprite("btn_gray"), TextKeys.UiAdCloseAnyway, 28);
        // The question starts hidden; the root is returned so that it can be activated later.
        confirm.GameObject.SetActive(false);
        return (confirm.GameObject, keep, closeAnyway);
    }

    /// <summary>
    /// Puts image and Button on one object, with the image taking the taps and serving as the
    /// button's target graphic. The caption is a child that ignores taps, so it does not block the
    /// button.
    /// </summary>
    private static Button MakeButton(EngineRuntime runtime, Transform parent, string name, Vector2 position, Vector2 size,
        Sprite? sprite, string key, float fontSize)
    {
        var rect = UiBuild.Put(runtime, name, parent, position, size);
        var image = UiBuild.Image(rect, sprite, Color.White, ImageType.Sliced, raycast: true);
        var button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        // The caption is 40 units narrower and 20 lower than the button, so 380 x 104 gives 340 x
        // 84, and it sits 4 units above the centre.
        Label(runtime, rect, "Text", new Vector2(0, 4), size - new Vector2(40, 20), key, fontSize, Color.White, outline: true);
        return button;
    }

    /// <summary>
    /// Expects a language key, not finished wording: the text starts empty and the LanguageLabel
    /// added to the same object is given the key.
    /// </summary>
    private static Text Label(EngineRuntime runtime, Transform parent, string name, Vector2 position, Vector2 size, string key,
        float fontSize, Color color, bool bold = true, bool outline = false)
    {
        var text = UiBuild.Text(UiBuild.Put(runtime, name, parent, position, size), "", fontSize, color, bold);
        if (outline)
        {
            UiBuild.Outline(text);
        }

        text.GameObject.AddComponent<LanguageLabel>().Key = key;
        return text;
    }
}
