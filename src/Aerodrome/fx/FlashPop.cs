using System.Numerics;
using Aerodrome.Engine.Scene;
using Aerodrome.Engine.Tweening;
using Aerodrome.Engine.UI;

namespace Aerodrome.Fx;

/// <summary>A flash that swells and fades each time its object is shown (the burst of light of an unlock).</summary>
public sealed class FlashPop : Component
{
    public float FromScale = 0.3f;
    public float ToScale = 1.6f;
    public float Seconds = 0.6f;
    public float StartAlpha = 1f;

    private Image? _image;
    private SequenceHandle _pop;

    protected override void Awake() => _image = GetComponent<Image>();

    protected override void OnEnable()
    {
        _pop.Kill();
        Transform.LocalScale = new Vector3(FromScale, FromScale, 1f);
        var sequence = Runtime.Tweens.Sequence()
            .Append(Transform.ScaleTo(new Vector3(ToScale, ToScale, 1f), Seconds).SetEase(Ease.OutCubic));
        if (_image is not null)
        {
            _image.Color = _image.Color.WithAlpha(StartAlpha);
            sequence.Join(_image.FadeTo(0f, Seconds).SetEase(Ease.InQuad));
        }

        _pop = sequence.SetOwner(GameObject);
    }
}
