using Aerodrome.Config;
using Aerodrome.Engine.Scene;
using Aerodrome.Engine.UI;

namespace Aerodrome.UI;

/// <summary>
/// Fills the text on its object from a language key each time it is shown, so a layout built before the
/// texts are loaded (or before the language changes) still shows the right words.
/// </summary>
public sealed class LocalizedLabel : Component
{
    public string m_key = "";

    protected override void OnEnable() => Refresh();

    /// <summary>Fills the text now, in the current language.</summary>
    public void Refresh()
    {
        if (GetComponent<Text>() is { } text && m_key.Length > 0)
        {
            text.SetText(LanguageTable.Instance().GetText(m_key) ?? m_key);
        }
    }
}
