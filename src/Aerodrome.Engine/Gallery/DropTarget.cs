/*
 * Counts the DragItem objects dropped on this UI object and shows the total in Label, if one is
 * set. Start and OnDrop share Show, which builds the text in a reused StringBuilder.
 */
using System.Text;
using Aerodrome.Engine.Input;
using Aerodrome.Engine.Scene;
using Aerodrome.Engine.UI;

namespace Aerodrome.Engine.Gallery;

/// <summary>Receives drops of <see cref="DragItem"/>s: counts them, shows the count and turns green.</summary>
internal sealed class DropTarget : Component, IDropHandler
{
    private readonly StringBuilder _line = new(32);

    public Text? Label { get; set; }

    public int Drops { get; private set; }

    protected override void Start() => Show();

    public void OnDrop(PointerEventData eventData)
    {
        // A drop with no dragged object, or one without a DragItem, changes nothing.
        if (eventData.PointerDrag?.GetComponent<DragItem>() is null)
        {
            return;
        }

        Drops++;
        Show();
        if (GetComponent<Image>() is { } image)
        {
            image.Color = GalleryColors.Green;
        }
    }

    private void Show()
    {
        _line.Clear().Append("Drops: ").Append(Drops);
        Label?.SetText(_line);
    }
}
