using Aerodrome.Config;
using Aerodrome.Engine.Scene;
using Aerodrome.Engine.UI;

namespace Aerodrome.UI;

/// <summary>Fills the text of its object with the text of a language key each time the object is shown.</summary>
public sealed class LanguageLabel : Component
{
    public string Key = "";

    protected override void OnEnable()
    {
        if (Key.Length > 0 && GetComponent<Text>() is { } text)
        {
            text.SetText(LanguageTable.Instance().GetText(Key) ?? "");
        }
    }
}
