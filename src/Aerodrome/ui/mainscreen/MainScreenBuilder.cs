/*
 * Builds the main screen as a tree of UI objects in one pass and hands each part the game must
 * later change to a field of the controller. Build creates the root and the controller, then runs
 * the top bar, side button and bottom bar builders, which fill those fields as they go. The order
 * matters: the shell must be set before the side buttons bind to it, and the buy button must exist
 * before its sprites and contrast looks are attached. Small helpers make the repeated pieces: side
 * buttons, badges, badge words and the level bar. Parts that depend on the game's state start
 * hidden.
 */
using System.Numerics;
using Aerodrome.Config;
using Aerodrome.Engine.Effects;
using Aerodrome.Engine.Graphics;
using Aerodrome.Engine.Scene;
using Aerodrome.Engine.UI;
using Aerodrome.Fx;
using static Aerodrome.Engine.UI.Anchors;

namespace Aerodrome.UI;

/// <summary>
/// Lays out the main-screen overlay on the 720 x 1280 design canvas and wires it to a new
/// <see cref="MainPanelController"/>: the top bar (level badge with bar and name, gold and diamond counters, gold
/// per second and multiplier), the side buttons (slot machine, daily reward, missions) and the bottom bar (shop,
/// buy button, free plane, speed-up). The board shows between the two bars.
/// </summary>
public static class MainScreenBuilder
{
    /// <summary>Name of the side button that opens the ranking board (its panel finds it by this name for its key).</summary>
    public const string RankingButtonName = "RankingButton";

    /// <summary>
    /// Distance the bar reaches down from the top edge. With the bottom bar's 152 it leaves 1280 -
    /// 118 - 152 = 1010 units of the design canvas between them.
    /// </summary>
    public const float TopBarHeight = 118f;
    public const float BottomBarHeight = 152f;


    /// <summary>
    /// Builds the overlay below <paramref name="canvas"/> and returns its controller (not yet started).
    /// <paramref name="uiSprite"/> looks up sprites of the main UI atlas; <paramref name="sparkle"/> is the picture
    /// of the sparks that burst from the gold counter when coins arrive.
    /// </summary>
    public static MainPanelController Build(Transform canvas, Func<string, Sprite?> uiSprite, IMainScreenShell shell,
        Sprite? sparkle = null)
    {
        var ui = new UiBuilder(uiSprite);
        // The drawn overlay and the controller are siblings below the canvas, so switching the
        // root off does not switch off the object the controller sits on.
        var root = UiBuilder.Fill(canvas, "MainPanel");
        var holder = UiBuilder.Fill(canvas, "MainPanelController");
        var main = holder.AddComponent<MainPanelController>();
        // Set before the builders run: BuildSideButtons calls BindMenuButton through this
        // property.
        main.Shell = shell;
        main.m_root = root;

        BuildTopBar(ui, root.Transform, main, sparkle);
        BuildSideButtons(ui, root.Transform, main);
        BuildBottomBar(ui, root.Transform, main);

        // Keepers of the two looks of the buy and free-plane buttons; never drawn.
        main.m_buyImg1 = SpriteKeeper(ui, root.Transform, "BuyEnabledLook", "btn_buy");
        main.m_buyImg2 = SpriteKeeper(ui, root.Transform, "BuyDisabledLook", "btn_buy_disabled");
        // The affordability component is created inside BuildBottomBar and the keepers just above,
        // so the two sprites can only be joined to it here.
        main.m_buyAffordability.m_affordableSprite = main.m_buyImg1.Sprite;
        main.m_buyAffordability.m_shortSprite = main.m_buyImg2.Sprite;
        // The buy button and the four badges are read from the fields at this moment, so this call
        // has to follow the side button and bottom bar builders; earlier it would pass on unset
        // fields.
        holder.AddComponent<HighContrastLooks>().Attach(ui, main.m_buttonBuy,
            [main.m_shopButton_free, main.m_slotsButton_free, main.m_dayRewardButton_new, main.m_dayMissionButton_new]);
        return main;
    }

    /// <summary>
    /// Positions in the bar count from its own top left corner. The bar is 736 wide on a 720
    /// canvas, so that corner lies 8 units outside the screen: the level badge, centred at 62 and
    /// 88 wide, starts at 18 in the bar and at 10 on the canvas.
    /// </summary>
    private static void BuildTopBar(UiBuilder ui, Transform root, MainPanelController main, Sprite? sparkle)
    {
        // The pivot at the top middle with a zero offset hangs the bar from the upper screen edge.
        var bar = UiBuilder.Node(root, "TopBar", Top, Vector2.Zero, new Vector2(736, TopBarHeight), new Vector2(0.5f, 1f));
        ui.AddImage(bar, "top_bar", raycast: true);
        var t = bar.Transform;

        // Player: level badge, name and the bar to the next level; the whole block opens the player info.
        var player = ui.Button(t, "UserLevel", "level_badge", TopLeft, new Vector2(62, -58), new Vector2(88, 88),
            main.OnClickUserLevel);
        main.m_userLevelText = UiBuilder.Label(player.Transform, "Level", "1", 36, Centre, new Vector2(0, 1), new Vector2(80, 50));
        var nameArea = UiBuilder.Node(t, "PlayerInfo", TopLeft, new Vector2(206, -58), new Vector2(190, 80));
        // The name area has no picture of its own. The clear image gives its button a graphic to
        // be hit on, and the transition is switched off because there is nothing visible to
        // change.
        var nameImage = nameArea.AddComponent<Image>();
        nameImage.Color = Color.Clear;
        var nameButton = nameArea.AddComponent<Button>();
        nameButton.Transition = SelectionTransition.None;
        nameButton.OnClick.AddListener(main.OnClickUserLevel);
        main.m_userName = UiBuilder.Label(nameArea.Transform, "Name", "", 24, Centre, new Vector2(0, 18),
            new Vector2(190, 32), TextAnchor.MiddleLeft);
        main.m_userLevelBar = BuildBar(ui, nameArea.Transform, new Vector2(0, -16), new Vector2(190, 28));

        // Gold: counter pill with the coin, gold per second under it.
        var goldPill = ui.Image(t, "Gold", "info_pill", TopLeft, new Vector2(420, -40), new Vector2(196, 50));
        var coin = ui.Image(goldPill.Transform, "GoldIcon", "gold_icon", new Vector2(0f, 0.5f), new Vector2(2, 0), new Vector2(58, 58));
        var goldText = UiBuilder.Label(goldPill.Transform, "GoldNumber", "0", 30, Centre, new Vector2(18, 0),
            new Vector2(150, 44));
        // The counter component sits on the same object as the number's text; the controller
        // reaches the gold amount through it and not through the label.
        main.m_allGoldAdd = goldText.GameObject.AddComponent<NumTimeAdd>();
        main.m_allGoldAdd.m_isBig = true;
        main.m_secGold = UiBuilder.Label(t, "SecGold", "", 22, TopLeft, new Vector2(430, -88), new Vector2(190, 30));
        main.m_secGold.Color = Color.FromHex("#FFE9A0");
        // Takes the overlay root as parent, not the bar, so the effect's layer spans the whole
        // screen while its target stays the coin icon in the bar.
        main.m_goldeffect = BuildGoldEffect(root, coin.RectTransform);
        GoldArrivalBuilder.Build(coin, sparkle);

        // Diamonds, and the gold multiplier under them.
        var diamondPill = ui.Image(t, "Diamond", "info_pill", TopLeft, new Vector2(620, -40), new Vector2(164, 50));
        ui.Image(diamondPill.Transform, "DiamondIcon", "diamond_icon", new Vector2(0f, 0.5f), new Vector2(2, 0), new Vector2(54, 54));
        var diamondText = UiBuilder.Label(diamondPill.Transform, "DiamondNumber", "0", 30, Centre, new Vector2(16, 0),
            new Vector2(120, 44));
        main.m_allDiamondAdd = diamondText.GameObject.AddComponent<NumTimeAdd>();
        // A plain image in spite of its button sprite: it has no click handler and only carries
        // the multiplier's text.
        var multiplier = ui.Image(t, "GoldUp", "btn_orange", TopLeft, new Vector2(620, -90), new Vector2(104, 34));
        main.m_gold_up = UiBuilder.Label(multiplier.Transform, "GoldUpText", "", 22, Centre, new Vector2(0, 1), new Vector2(100, 30));
    }

    /// <summary>
    /// Makes a display-only bar from three nested objects: the background, an inset area and the
    /// fill that the slider sizes. The slider sits on the background's object, so the returned
    /// component also gives access to the whole bar.
    /// </summary>
    private static Slider BuildBar(UiBuilder ui, Transform parent, Vector2 position, Vector2 size)
    {
        var bg = ui.Image(parent, "LevelBar", "bar_bg", Centre, position, size);
        var area = UiBuilder.Fill(bg.Transform, "FillArea");
        var areaRect = area.RectTransform!;
        // The area is stretched to the background, so a negative size delta is an inset: 4 units
        // on each side. The 190 x 28 level bar keeps 182 x 20 for its fill.
        areaRect.SizeDelta = new Vector2(-8, -8);
        var fill = UiBuilder.Fill(area.Transform, "Fill");
        ui.AddImage(fill, "bar_fill_green");
        var slider = bg.GameObject.AddComponent<Slider>();
        // Players must not drag the level, so the slider takes no input and shows no selection
        // look.
        slider.Interactable = false;
        slider.Transition = SelectionTransition.None;
        slider.FillRect = fill.RectTransform;
        slider.Value = 0f;
        return slider;
    }

    /// <summary>
    /// Adds a full-size layer to the end of the root's children. As it is called while the top bar
    /// is built, the layer comes after the top bar but before the side buttons and the bottom bar.
    /// </summary>
    private static GoldEffectAnimation BuildGoldEffect(Transform root, RectTransform target)
    {
        var layer = UiBuilder.Fill(root, "GoldEffect");
        var effect = layer.AddComponent<GoldEffectAnimation>();
        effect.m_target = target;
        return effect;
    }

    /// <summary>
    /// Two ways of wiring are used. Slots and daily reward are bound to a menu name through the
    /// shell, while missions and ranking get a click listener of the controller and start hidden.
    /// On each side the centres are 130 apart; for 96-high buttons that leaves a gap of 34, of
    /// which the label hanging below takes 22.
    /// </summary>
    private static void BuildSideButtons(UiBuilder ui, Transform root, MainPanelController main)
    {
        // Beside the parking grid, clear of the track and the runway.
        var slots = SideButton(ui, root, "SlotsButton", "icon_wheel", TextKeys.UiMainSlots, BottomLeft, new Vector2(62, 520));
        main.m_slotsButton = slots;
        main.m_slotsButton_free = WordBadge(ui, slots.Transform, "Free", "badge_free", TextKeys.UiFree, new Vector2(24, 40),
            new Vector2(76, 34), 20);
        // The shell adds a MenuButton component with this menu name. The button's own click
        // handler is empty, so without the binding a click would do nothing.
        main.Shell.BindMenuButton(slots, "slots");

        var day = SideButton(ui, root, "DayRewardButton", "icon_daily", TextKeys.UiMainDayreward, BottomLeft,
            new Vector2(62, 390));
        main.m_dayRewardButton = day;
        // Made from Badge and BadgeWord separately because WordBadge returns only the badge, and
        // here the word alone is tilted while the burst stays upright.
        main.m_dayRewardButton_new = Badge(ui, day.Transform, "New", "badge_new", new Vector2(32, 34), new Vector2(48, 48));
        // The burst's word leans as a sticker would.
        BadgeWord(main.m_dayRewardButton_new.Transform, TextKeys.UiNew, new Vector2(48, 48), 17).Transform.LocalEulerAngles =
            new Vector3(0, 0, 14);
        main.Shell.BindMenuButton(day, "day");

        var missions = SideButton(ui, root, "DayMissionButton", "icon_mission", TextKeys.UiMainMissions, BottomRight,
            new Vector2(-62, 470));
        // SideButton returns the game object, so the button component is fetched again to add the
        // real handler beside the empty one.
        missions.GetComponent<Button>()!.OnClick.AddListener(main.OnClickDayMissionMenu);
        main.m_dayMissionButton = missions;
        main.m_dayMissionButton_new = Badge(ui, missions.Transform, "Count", "badge_red", new Vector2(32, 34), new Vector2(38, 38));
        main.m_dayMissionButton_new_text = UiBuilder.Label(main.m_dayMissionButton_new.Transform, "Text", "", 22,
            Centre, new Vector2(0, 1), new Vector2(38, 30));
        // The field is set before the button is hidden, so the controller can still reach the
        // inactive object to show it.
        missions.SetActive(false);

        // The name comes from the public constant because the ranking panel searches for the
        // button by it; a literal here could drift apart from that search.
        var ranking = SideButton(ui, root, RankingButtonName, "icon_ranking", TextKeys.UiMainRanking, BottomRight, new Vector2(-62, 600));
        ranking.GetComponent<Button>()!.OnClick.AddListener(main.OnClickRanking);
        main.m_rankingButton = ranking;
        ranking.SetActive(false);
    }

    /// <summary>
    /// Makes a 96 x 96 icon button with its label hanging from the lower edge: the label box is 28
    /// high and centred 8 below it, so it reaches 22 units below the icon. The click handler is
    /// left empty for the caller to bind or extend.
    /// </summary>
    private static GameObject SideButton(UiBuilder ui, Transform root, string name, string icon, string labelKey,
        Vector2 anchor, Vector2 position)
    {
        var button = ui.Button(root, name, icon, anchor, position, new Vector2(96, 96), static () => { });
        UiBuilder.KeyLabel(button.Transform, "Label", labelKey, 21, Bottom, new Vector2(0, -8),
            new Vector2(120, 28));
        return button.GameObject;
    }

    /// <summary>
    /// The position runs from the parent's centre to the badge's centre. For a 48-wide badge at x =
    /// 32 on a 96-wide button, the right edge is at 56, so it juts out 8 past the button. Badges
    /// start hidden and must be activated by whoever holds the returned object.
    /// </summary>
    private static GameObject Badge(UiBuilder ui, Transform parent, string name, string sprite, Vector2 position, Vector2 size)
    {
        var badge = ui.Image(parent, name, sprite, Centre, position, size).GameObject;
        badge.SetActive(false);
        return badge;
    }

    /// <summary>A hidden badge with a word of the player's language written over its blank picture.</summary>
    private static GameObject WordBadge(UiBuilder ui, Transform parent, string name, string sprite, string key,
        Vector2 position, Vector2 size, float fontSize)
    {
        var badge = Badge(ui, parent, name, sprite, position, size);
        BadgeWord(badge.Transform, key, size, fontSize);
        return badge;
    }

    /// <summary>
    /// Takes a text key, not finished text, and gives the word the box size passed in, one unit
    /// above the badge's middle.
    /// </summary>
    private static Text BadgeWord(Transform badge, string key, Vector2 size, float fontSize) =>
        UiBuilder.KeyLabel(badge, "Word", key, fontSize, Centre, new Vector2(0, 1), size);

    /// <summary>
    /// The bar's picture and its buttons are two separate nodes, because the picture is turned by
    /// 180 degrees and children of it would stand on their heads.
    /// </summary>
    private static void BuildBottomBar(UiBuilder ui, Transform root, MainPanelController main)
    {
        // Placed by its centre at half its height, so the bar fills 0 to 152 and the half turn
        // about that centre leaves it there. With the pivot on the lower edge the turn would swing
        // it off the screen.
        var bar = UiBuilder.Node(root, "BottomBar", Bottom, new Vector2(0, BottomBarHeight / 2), new Vector2(736, BottomBarHeight));
        ui.AddImage(bar, "top_bar", raycast: true);
        // The top bar's picture turned over: its rounded edge faces the board.
        bar.Transform.LocalEulerAngles = new Vector3(0, 0, 180);
        // Upright parent of the bottom buttons, as wide as the canvas, so offsets from its corners
        // are offsets from the screen's corners.
        var t = UiBuilder.Node(root, "BottomButtons", Bottom, Vector2.Zero, new Vector2(720, BottomBarHeight), new Vector2(0.5f, 0f)).Transform;

        var shop = ui.Button(t, "ShopButton", "icon_shop", new Vector2(0f, 0f), new Vector2(70, 88), new Vector2(100, 100),
            main.OnClickShopMenu);
        UiBuilder.KeyLabel(shop.Transform, "Label", TextKeys.UiMainShop, 21, Bottom, new Vector2(0, -8),
            new Vector2(120, 28));
        main.m_shopButton = shop.GameObject;
        main.m_shopButton_free = WordBadge(ui, shop.Transform, "Free", "badge_free", TextKeys.UiFree, new Vector2(26, 42),
            new Vector2(76, 34), 20);

        // The two share the middle of the bar. Measured from its centre, the buy button covers
        // -159 to 103 and the free plane 120 to 224, which leaves 17 units between them and 20 to
        // the speed button.
        BuildBuyButton(ui, t, main);
        BuildFreePlaneButton(ui, t, main);

        var speed = ui.Button(t, "SpeedButton", "icon_speedup", new Vector2(1f, 0f), new Vector2(-66, 88), new Vector2(100, 100),
            main.OnClickSpeedMenu);
        main.m_speedButton = speed.GameObject;
        // The pill is a child of the speed button and moves or hides with it.
        var pill = ui.Image(speed.Transform, "TimePill", "info_pill", Bottom, new Vector2(0, -10), new Vector2(118, 34));
        main.m_speed_Text = UiBuilder.Label(pill.Transform, "Time", "", 20, Centre,
            new Vector2(0, 1), new Vector2(114, 30));
    }

    private static void BuildBuyButton(UiBuilder ui, Transform parent, MainPanelController main)
    {
        var buy = ui.Button(parent, "BuyButton", "btn_buy", Bottom, new Vector2(-28, 78), new Vector2(262, 112),
            main.OnClickBuyPlane);
        main.m_buttonBuy = buy;
        main.m_imageBuy = buy.GetComponent<Image>()!;
        var b = buy.Transform;
        var plane = ui.Image(b, "PlaneRing", "item_frame", new Vector2(0f, 0.5f), new Vector2(60, 4), new Vector2(92, 86));
        plane.Color = new Color(1f, 1f, 1f, 0.9f);
        // Starts without a sprite; the plane on offer is set later through this field.
        main.m_buyPlane = ui.Picture(plane.Transform, "Plane", null, Centre, Vector2.Zero, new Vector2(80, 74));
        UiBuilder.KeyLabel(b, "BuyLabel", TextKeys.UiBuy, 26, Centre, new Vector2(44, 22), new Vector2(140, 34));
        ui.Image(b, "Coin", "gold_icon", Centre, new Vector2(0, -18), new Vector2(34, 34));
        main.m_buy_gold = UiBuilder.Label(b, "Price", "", 28, Centre, new Vector2(76, -18), new Vector2(110, 36),
            TextAnchor.MiddleLeft);
        // Gets the button's face and price label here, but not its two sprites: their keepers are
        // made in Build after this method has returned.
        var affordability = buy.GameObject.AddComponent<Affordability>();
        affordability.m_face = main.m_imageBuy;
        affordability.m_price = main.m_buy_gold;
        main.m_buyAffordability = affordability;
    }

    private static void BuildFreePlaneButton(UiBuilder ui, Transform parent, MainPanelController main)
    {
        // One parent holds the button and the word pill, so a single switch on m_freeBuyPlane
        // shows or hides the whole offer.
        var root = UiBuilder.Node(parent, "FreePlane", Bottom, new Vector2(172, 82), new Vector2(104, 100));
        main.m_freeBuyPlane = root;
        var button = ui.Button(root.Transform, "Button", "btn_buy", Centre, Vector2.Zero, new Vector2(104, 100),
            main.OnClickFreeBuyPlane);
        main.m_freeBuyPlaneButton = button;
        main.m_freeBuyPlaneImgBk = button.GetComponent<Image>()!;
        main.m_freeBuyPlaneImg = ui.Picture(button.Transform, "Plane", null, Centre, new Vector2(0, 6), new Vector2(76, 70));
        ui.Image(button.Transform, "Video", "video_icon", Centre, new Vector2(34, 34), new Vector2(44, 44));
        // The wait is passed as a function, so the label can ask the shell for the current seconds
        // again instead of keeping the value from build time.
        VideoWaitLabel.Attach(button.GameObject, () => main.Shell.VideoWaitSeconds(MainPanelController.RewardPlacement),
            new Vector2(0, 116), width: 120, compact: true);
        var pill = ui.Image(root.Transform, "FreePill", "badge_free", Bottom, new Vector2(0, -12), new Vector2(96, 34));
        BadgeWord(pill.Transform, TextKeys.UiFree, new Vector2(90, 30), 22);
        root.SetActive(false);
    }

    /// <summary>
    /// Holds a sprite in an inactive image of zero size, so it takes no room; only its Sprite
    /// property is read.
    /// </summary>
    private static Image SpriteKeeper(UiBuilder ui, Transform parent, string name, string sprite)
    {
        var image = ui.Image(parent, name, sprite, Centre, Vector2.Zero, Vector2.Zero);
        image.GameObject.SetActive(false);
        return image;
    }
}
