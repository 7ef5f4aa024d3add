using Aerodrome.Config;
using Aerodrome.Engine.Scene;
using Aerodrome.Engine.UI;

namespace Aerodrome.UI;

/// <summary>Fills the text of its object with the text of a language key each time the object is shown.</summary>
public sealed class LanguageLabel : Component
{
    public string m_key = "";

    protected override void OnEnable() => Refresh();

    /// <summary>Fills the text now (a hidden screen about to be shown fills its texts early to draw their glyphs ahead).</summary>
    public void Refresh()
    {
        if (m_key.Length > 0 && GetComponent<Text>() is { } text)
        {
            text.SetText(LanguageTable.Instance().GetText(m_key) ?? "");
        }
    }
}
