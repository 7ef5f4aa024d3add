using Aerodrome.Contracts;
using Aerodrome.Engine.Scene;

namespace Aerodrome.UI;

/// <summary>
/// Writes every text on screen again after a change of language or notation: the labels of language keys
/// directly, the texts that panels fill themselves through <see cref="DisplayChangedMessage"/>. Hidden objects
/// fill their texts when they are next shown, so only the shown ones are walked.
/// </summary>
public static class ShownTexts
{
    public static void Refresh(EngineRuntime runtime, EventCenter bus)
    {
        var languageLabels = new List<LanguageLabel>();
        var localizedLabels = new List<LocalizedLabel>();
        foreach (Transform root in runtime.Roots)
        {
            if (!root.GameObject.ActiveInHierarchy)
            {
                continue;
            }

            root.GameObject.GetComponentsInChildren(languageLabels);
            root.GameObject.GetComponentsInChildren(localizedLabels);
            foreach (LanguageLabel label in languageLabels)
            {
                label.Refresh();
            }

            foreach (LocalizedLabel label in localizedLabels)
            {
                label.Refresh();
            }
        }

        bus.Call(new DisplayChangedMessage());
    }
}
