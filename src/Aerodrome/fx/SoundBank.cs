using Aerodrome.Engine.Audio;
using Aerodrome.Fx.Synth;

namespace Aerodrome.Fx;

/// <summary>
/// How each sound of the game is made: its design and its loudness. Every render of a sound gives the
/// same samples, so a sound can be rendered on any thread, at any time, or baked to a file.
/// </summary>
public static class SoundBank
{
    /// <summary>Loudness of effects: level of their loudest 100 ms, in dBFS.</summary>
    public const float EffectLevelDb = -15f;

    /// <summary>Small, frequent sounds sit a little lower than rewards so a busy board does not shout.</summary>
    private const float QuietTrimDb = -2f;

    /// <summary>
    /// The lap's coin, the most frequent sound of all, sits with the small sounds: present, never insistent (its
    /// plays vary a little under this level, see <see cref="SoundVariation"/>).
    /// </summary>
    private const float LapCoinTrimDb = -1f;

    /// <summary>How far the music dips under an effect (see <see cref="MusicDuck"/>), in dB.</summary>
    public const float DuckDb = 6f;

    /// <summary>Clicks and the lap's coin dip the music less: they come often, and a deep dip each time would pump.</summary>
    public const float LightDuckDb = 3f;

    /// <summary>The dip of the music while a sound plays; tunes dip nothing.</summary>
    public static float DuckDepthDb(AudioManager.Item id) => id switch
    {
        AudioManager.Item.BGM_Normal or AudioManager.Item.BGM_SpeedUp => 0f,
        AudioManager.Item.LapCoin or AudioManager.Item.ButtonPress or AudioManager.Item.Backwards => LightDuckDb,
        _ => DuckDb,
    };

    public static AudioClip Render(AudioManager.Item id)
    {
        string name = id.ToString();
        switch (id)
        {
            case AudioManager.Item.BGM_Normal:
                return Mastering.ToClip(name, TuneRenderer.Render(Tunes.Normal()), 2);
            case AudioManager.Item.BGM_SpeedUp:
                return Mastering.ToClip(name, TuneRenderer.Render(Tunes.SpeedUp()), 2);
        }
        var (samples, trim) = Design(id);
        return Mastering.ToClip(name, Mastering.MasterEffect(samples, EffectLevelDb + trim), 1);
    }

    public static bool IsTune(AudioManager.Item id) => id is AudioManager.Item.BGM_Normal or AudioManager.Item.BGM_SpeedUp;

    private static (float[] Samples, float TrimDb) Design(AudioManager.Item id) => id switch
    {
        AudioManager.Item.AddDiamond => (RewardSounds.AddDiamond(), 0f),
        AudioManager.Item.AddStar => (RewardSounds.AddStar(), 0f),
        AudioManager.Item.Backwards => (UiSounds.Backwards(), QuietTrimDb),
        AudioManager.Item.ButtonPress => (UiSounds.ButtonPress(), QuietTrimDb),
        AudioManager.Item.BuyClip => (UiSounds.BuyClip(), 0f),
        AudioManager.Item.ChestExplode => (BoardSounds.ChestExplode(), 0f),
        AudioManager.Item.ExchangePlane => (BoardSounds.ExchangePlane(), QuietTrimDb),
        AudioManager.Item.ExplodeCoins => (BoardSounds.ExplodeCoins(), QuietTrimDb),
        AudioManager.Item.FreeBounsUp => (RewardSounds.FreeBounsUp(), 0f),
        AudioManager.Item.FreeUpgrde => (RewardSounds.FreeUpgrde(), 0f),
        AudioManager.Item.LevelUp => (RewardSounds.LevelUp(), 0f),
        AudioManager.Item.MergePlane => (BoardSounds.MergePlane(), 0f),
        AudioManager.Item.PutPlane => (BoardSounds.PutPlane(), QuietTrimDb),
        AudioManager.Item.SpeedUp => (BoostSounds.SpeedUp(), 0f),
        AudioManager.Item.Speedx2 => (BoostSounds.Speedx2(), 0f),
        AudioManager.Item.Unlock => (RewardSounds.Unlock(), 0f),
        AudioManager.Item.UnlockPlaneNumber => (RewardSounds.UnlockPlaneNumber(), 0f),
        AudioManager.Item.LapCoin => (BoardSounds.LapCoin(), LapCoinTrimDb),
        _ => throw new ArgumentOutOfRangeException(nameof(id), id, "No such sound."),
    };
}
