using Aerodrome.Data;

namespace Aerodrome.Gameplay;

/// <summary>The game controller's messages; the game controller registers its handlers before any panel.</summary>
public partial class Game
{
    /// <summary>Store every flying plane's lap position and write the save file (pause and quit).</summary>
    public sealed class SaveGame { }

    /// <summary>The app came back: reload the save and credit the time away; the main screen checks the daily reward.</summary>
    public sealed class BackGameMessage { }

    /// <summary>Buy a plane of <see cref="level"/> from the main screen's buy button.</summary>
    public sealed class BuyPlaneMessage
    {
        public int m_level;
    }

    /// <summary>Queue <see cref="num"/> gift boxes holding planes of <see cref="level"/>, looking like box <see cref="boxlevel"/> (1 to 3).</summary>
    public sealed class CreateBoxMessage
    {
        public int m_level;
        public int m_boxlevel;
        public int m_num = 1;
    }

    /// <summary>Queue one bought box; the gold price is charged unless <see cref="diamond"/> says it was paid otherwise (diamonds or a video).</summary>
    public sealed class CreateBuyBoxMessage
    {
        public int m_level;
        public int m_boxlevel;
        public bool m_diamond;

        /// <summary>How the plane was paid for, for the statistics.</summary>
        public PlanePayment m_paidWith = PlanePayment.Gold;
    }

    /// <summary>A gift box opened: create a plane of <see cref="level"/> in board slot <see cref="index"/>.</summary>
    public sealed class CreatePlaneMessage
    {
        public int m_level;
        public int m_index;
    }

    /// <summary>The number of flying planes or the flight limit changed.</summary>
    public sealed class FlyPlaneChangeMessage { }

    /// <summary>A merge made a plane above the highest level so far. <see cref="level"/> is never filled.</summary>
    public sealed class MergePlaneNewLevelMessage
    {
        public int m_level;
    }

    /// <summary>Add <see cref="time"/> seconds to the speed-up boost.</summary>
    public sealed class SpeedMessage
    {
        public float m_time;
    }

    /// <summary>The user experience changed (after every merge).</summary>
    public sealed class UserLevelExpMessage { }

    /// <summary>The user level rose.</summary>
    public sealed class UserLevelUpMessage { }
}
