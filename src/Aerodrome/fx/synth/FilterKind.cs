/*
 * Picks a tone's filter response; None, the zero value, skips filtering.
 */
namespace Aerodrome.Fx.Synth;

public enum FilterKind
{
    None,
    LowPass,
    HighPass,
    BandPass,
}
