using Aerodrome.Contracts;
namespace Aerodrome.UI;

public sealed partial class UIModule
{
    /// <summary>A level-up panel waiting for the other one to close, with the message it was asked for with.</summary>
    public sealed class UIcache
    {
        public GAME_MENU m_gamemenu;
        public object? m_msg;
    }
}
