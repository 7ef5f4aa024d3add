/*
 * Checks the player panel from its profile tab to its settings switches and its ways of leaving.
 * Each test builds its own PlayerPanelsFixture, whose optional callback fills the player record,
 * then opens the panel through its menu entry. Tests act either by tapping a toggle's centre in
 * the headless engine or by calling a click handler directly. Results are read from the panel's
 * own fields, from the live record and the one read back by Reload, and from the lists of opened
 * and closed menus that the shell keeps.
 */
using Aerodrome.Config;
using Aerodrome.Contracts;
using Aerodrome.Data;
using Aerodrome.Fx;
using Aerodrome.Tests.Support;
using Aerodrome.UI;

namespace Aerodrome.Tests.UI;

public sealed class UserInfoPanelTests
{
    /// <summary>
    /// The pairs cover no upgrade, each upgrade alone and both together, so one icon's look cannot
    /// depend on the other's level.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(3, 0)]
    [InlineData(0, 10)]
    [InlineData(2, 5)]
    public void The_profile_shows_the_level_name_gold_rank_and_only_the_bought_upgrades(int goldUp, int discount)
    {
        using var f = new PlayerPanelsFixture(d =>
        {
            d.UserLevel = 7;
            d.UserName = "Ada";
            d.AllGold.SetNumber(new BigNumber(123_456, 0));
            d.GoldUpLevel = goldUp;
            d.DiscountLevel = discount;
            d.Ranking = 42;
        });
        f.Open(GAME_MENU.GAME_USERINFO);
        var p = f.UserInfo;

        Assert.True(p.m_info.ActiveSelf);
        Assert.False(p.m_set.ActiveSelf);
        Assert.Equal("7", p.m_levelText.Content);
        Assert.Equal("Ada", p.m_userName.Content);
        Assert.Equal("123,456", p.m_allGoldText.Content);
        Assert.Equal(TextFormat.Format(TextKeys.MainmenuSecGold, "0"), p.m_secGoldText.Content);
        Assert.Equal("#42", p.m_rankText!.Content);
        AssertUpgrade(f, p.m_mapImg, EquipmentInfoTable.GoldUp, goldUp);
        AssertUpgrade(f, p.m_discountImg, EquipmentInfoTable.Discount, discount);
    }

    [Fact]
    public void The_tabs_switch_pages_and_the_version_shows_on_settings()
    {
        using var f = new PlayerPanelsFixture();
        f.Open(GAME_MENU.GAME_USERINFO);
        var p = f.UserInfo;

        f.Engine.Tap(p.m_toggleSet.GameObject.RectTransform!.CanvasRect.Center);
        Assert.False(p.m_info.ActiveSelf);
        Assert.True(p.m_set.ActiveSelf);
        // Formatting with an empty version and trimming the end leaves only the fixed words, so
        // the check holds whatever version follows them.
        Assert.StartsWith(TextFormat.Format(TextKeys.UserinfoVer, "").TrimEnd(), p.m_ver.Content);

        f.Engine.Tap(p.m_toggleInfo.GameObject.RectTransform!.CanvasRect.Center);
        Assert.True(p.m_info.ActiveSelf);
        Assert.False(p.m_set.ActiveSelf);

        // The panel always opens on the profile.
        f.UserInfo.m_toggleSet.IsOn = true;
        // The settings toggle is on at this moment, so Show itself has to put the profile back.
        // Without that reset the two checks below would find the settings page.
        f.UserInfo.Show();
        Assert.True(p.m_info.ActiveSelf);
        Assert.True(p.m_toggleInfo.IsOn);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_music_switch_flips_the_tune_and_the_saved_choice(bool musicOn)
    {
        using var f = new PlayerPanelsFixture(d => d.AudioOpen = musicOn);
        f.Engine.Step(2);
        f.Open(GAME_MENU.GAME_USERINFO);
        using (new GameLogCapture())
        {
            f.UserInfo.OnClickAudio();
        }

        f.Engine.Step(2);
        // The flip must reach three places: the record in memory, the audio that is playing, and
        // the record read back by Reload. A switch that changed only the first two would be
        // forgotten at the next start.
        Assert.Equal(!musicOn, f.Data.AudioOpen);
        Assert.Equal(!musicOn, f.Main.Audio.AudioOpen);
        Assert.Equal(!musicOn, f.Reload().AudioOpen);
        Assert.Equal(musicOn ? 0 : 1, f.Main.Audio.ChannelsFor(AudioManager.Item.BGM_Normal));
        // The open and closed images serve as references: starting with music on, the click must
        // leave the closed sprite. The sound switch was not clicked, so its image and word still
        // say on.
        Assert.Same(musicOn ? f.UserInfo.m_closeImg.Sprite : f.UserInfo.m_openImg.Sprite, f.UserInfo.m_audioImg.Sprite);
        Assert.Same(f.UserInfo.m_openImg.Sprite, f.UserInfo.m_soundImg.Sprite);
        // The switch's word is the language's, on the half the knob has left free (the knob is right when on).
        var word = f.UserInfo.m_audioWord;
        Assert.Equal(LanguageTable.Instance().GetText(musicOn ? TextKeys.UiOff : TextKeys.UiOn), word.Content);
        Assert.Equal(musicOn, word.RectTransform.AnchoredPosition.X > 0);
        Assert.Equal(LanguageTable.Instance().GetText(TextKeys.UiOn), f.UserInfo.m_soundWord.Content);
    }

    [Fact]
    public void The_sound_switch_silences_effects_but_not_the_tune_and_is_saved()
    {
        using var f = new PlayerPanelsFixture(d => d.SoundOpen = true);
        f.Engine.Step(2);
        f.Open(GAME_MENU.GAME_USERINFO);
        using (new GameLogCapture())
        {
            f.UserInfo.OnClickSound();
        }

        Assert.False(f.Data.SoundOpen);
        Assert.False(f.Main.Audio.SoundOpen);
        Assert.False(f.Reload().SoundOpen);
        Assert.Same(f.UserInfo.m_closeImg.Sprite, f.UserInfo.m_soundImg.Sprite);
        // An effect asked for after the switch must take no channel, while the tune keeps its
        // single one. This proves the two settings are independent in the audio and not only in
        // the record.
        f.Main.Audio.PlaySound(AudioManager.Item.ButtonPress, false);
        Assert.Equal(0, f.Main.Audio.ChannelsFor(AudioManager.Item.ButtonPress));
        Assert.Equal(1, f.Main.Audio.ChannelsFor(AudioManager.Item.BGM_Normal));
    }

    [Fact]
    public void Closing_waits_for_the_animation_and_the_upgrades_button_leaves_for_the_shop_at_once()
    {
        using var f = new PlayerPanelsFixture();
        f.Open(GAME_MENU.GAME_USERINFO);
        f.UserInfo.OnClickClose();
        // The second click lands while the closing animation still runs. It must not report
        // another close, which is why exactly one entry is expected in Closed below.
        f.UserInfo.OnClickClose();
        Assert.True(f.UserInfo.IsShow());
        f.Engine.StepSeconds(0.3f);
        Assert.False(f.UserInfo.IsShow());
        Assert.False(f.UserInfo.m_img.RaycastTarget);
        Assert.Equal(GAME_MENU.GAME_USERINFO, Assert.Single(f.Shell.Closed));

        f.Open(GAME_MENU.GAME_USERINFO);
        // No engine time passes between this click and the checks, so the panel must be hidden and
        // transparent immediately, without the animation that OnClickClose waits for.
        f.UserInfo.OnClickShopBuff();
        Assert.False(f.UserInfo.IsShow());
        Assert.Equal(0f, f.UserInfo.m_img.Color.A);
        Assert.Equal(2, f.Shell.Closed.Count);
        var shop = Assert.Single(f.Shell.Opened);
        // The false sent with the menu selects the shop's boost list instead of its planes.
        Assert.Equal((GAME_MENU.GAME_SHOP, (object?)false), shop);

        f.Open(GAME_MENU.GAME_USERINFO);
        f.UserInfo.OnClickChangeName();
        // Opened already holds the shop from the step before, so only the newest entry is
        // compared.
        Assert.Equal(GAME_MENU.GAME_CHANGENAME, f.Shell.Opened[^1].Menu);
    }

    private static void AssertUpgrade(PlayerPanelsFixture f, Engine.UI.Image icon, int type, int level)
    {
        // Not bought yet: the first level's icon, faded, so the frame is not an empty square.
        bool bought = level > 0;
        // Full opacity is reserved for a bought upgrade. At level 0 the alpha must be below 1 yet
        // at least 0.3, and the sprite is looked up with level 1; at level 3 the alpha is exactly
        // 1 and the sprite is that of level 3.
        Assert.Equal(bought, icon.Color.A == 1f);
        Assert.InRange(icon.Color.A, 0.3f, 1f);
        Assert.Same(f.Main.UiSprite(EquipmentInfoTable.Instance().GetData(type, bought ? level : 1)!.m_name), icon.Sprite);
    }
}
