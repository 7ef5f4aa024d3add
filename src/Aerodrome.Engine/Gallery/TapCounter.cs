using System.Text;
using Aerodrome.Engine.Input;
using Aerodrome.Engine.Scene;
using Aerodrome.Engine.UI;

namespace Aerodrome.Engine.Gallery;

/// <summary>Counts clicks on its object and shows the count in a text, and flashes the panel's colour.</summary>
internal sealed class TapCounter : Component, IPointerClickHandler
{
    private readonly StringBuilder _line = new(32);

    public Text? Label { get; set; }

    public string Prefix { get; set; } = "Taps: ";

    public int Count { get; private set; }

    protected override void Start() => Show();

    public void OnPointerClick(PointerEventData eventData)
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
