namespace Aerodrome.Fx;

public sealed partial class AudioManager
{
    /// <summary>The sounds of the game; the value is the index of the sound's clip.</summary>
    public enum Item
    {
        BGM_Normal = 0,
        BGM_SpeedUp = 1,
        AddDiamond = 2,
        AddStar = 3,
        Backwards = 4,
        ButtonPress = 5,
        BuyClip = 6,
        ChestExplode = 7,
        ExchangePlane = 8,
        ExplodeCoins = 9,
        FreeBounsUp = 10,
        FreeUpgrde = 11,
        LevelUp = 12,
        MergePlane = 13,
        PutPlane = 14,
        SpeedUp = 15,
        Speedx2 = 16,
        Unlock = 17,
        UnlockPlaneNumber = 18,

        /// <summary>The soft coin of a finished lap: heard every few seconds while planes fly, so it stays low and varies.</summary>
        LapCoin = 19,
    }
}
