namespace Aerodrome.UI;

public sealed partial class UIModule
{
    /// <summary>A level-up panel waiting for the other one to close, with the message it was asked for with.</summary>
    public sealed class UIcache
    {
        public GAME_MENU gamemenu;
        public object? msg;
    }
}
