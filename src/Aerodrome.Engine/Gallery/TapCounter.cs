using System.Text;
using Aerodrome.Engine.Scene;
using Aerodrome.Engine.UI;

namespace Aerodrome.Engine.Gallery;

/// <summary>Counts a button's clicks, shows the count in a text and switches the button's colour at each.</summary>
internal sealed class TapCounter : Component
{
    private readonly StringBuilder _line = new(32);

    public Text? Label { get; set; }

    public string Prefix { get; set; } = "Taps: ";

    public int Count { get; private set; }

    protected override void Start() => Show();

    /// <summary>The button's click listener.</summary>
    public void Count1()
    {
        Count++;
        Show();
        if (GetComponent<Image>() is { } image)
        {
            image.Color = Count % 2 == 1 ? GalleryColors.Green : GalleryColors.Blue;
        }
    }

    private void Show()
    {
        _line.Clear().Append(Prefix).Append(Count);
        Label?.SetText(_line);
    }
}
