using Aerodrome.Engine.Scene;
using Aerodrome.Engine.UI;

namespace Aerodrome.Engine.Gallery;

/// <summary>Runs an image's fill amount from 0 to 1 and over again, to show filled images moving.</summary>
internal sealed class FillSweep : Component
{
    public float Period { get; set; } = 3f;

    public float Offset { get; set; }

    protected override void Update()
    {
        var image = GetComponent<Image>();
        if (image is not null)
        {
            var t = (float)((Time.Time + Offset) % Period / Period);
            image.FillAmount = t;
        }
    }
}
