/*
 * Turns a stream of random numbers into noise of a chosen colour, one sample per call to Next.
 * Pink and brown keep running state between calls, so each sound needs its own instance and must
 * take its samples in order.
 */
namespace Tavessa.Content.Audio;

/// <summary>White, pink and brown noise from a seeded generator.</summary>
public sealed class Noise
{
    public enum Color { White, Pink, Brown }

    private readonly Rng _rng;
    private readonly Color _color;
    private float _b0, _b1, _b2, _brown;

    public Noise(Rng rng, Color color = Color.White)
    {
        _rng = rng;
        _color = color;
    }

    public float Next()
    {
        var white = _rng.NextSigned();
        switch (_color)
        {
            case Color.Pink:
                // Three first-order sections approximate the -3 dB/octave slope.
                _b0 = 0.99765f * _b0 + white * 0.0990460f;
                _b1 = 0.96300f * _b1 + white * 0.2965164f;
                _b2 = 0.57000f * _b2 + white * 1.0526913f;
                return (_b0 + _b1 + _b2 + white * 0.1848f) * 0.25f;
            case Color.Brown:
                // A running sum of small steps; the 0.998 factor leaks it back towards zero so it
                // cannot drift away.
                _brown = (_brown + white * 0.02f) * 0.998f;
                return _brown * 3.5f;
            default:
                return white;
        }
    }

    /// <summary>
    /// Names must match exactly, in lower case; anything else throws FormatException.
    /// </summary>
    public static Color Parse(string name) => name switch
    {
        "white" => Color.White,
        "pink" => Color.Pink,
        "brown" => Color.Brown,
        _ => throw new FormatException($"unknown noise colour '{name}' (white, pink, brown)"),
    };
}
