namespace Tavessa.Engine.Tweening;

/// <summary>
/// The shape of a punch as a factor of the punch amount over progress 0..1. The motion is a row of half-sine
/// swings of linearly decaying height: out along the punch, back past the start by <c>elasticity</c> times the
/// height, out again, and so on. Vibrato n gives n oscillations (2n swings) over the whole duration; vibrato 0 is
/// a single swing out and back. The factor is exactly 0 at both ends, so a punch always ends on its start value.
/// </summary>
internal static class PunchCurve
{
    public static float Evaluate(float t, int vibrato, float elasticity)
    {
        if (!(t > 0f) || t >= 1f) return 0f;
        int swings = vibrato <= 0 ? 1 : 2 * vibrato;
        float x = t * swings;
        int i = Math.Min((int)x, swings - 1);
        float height = (swings - i) / (float)swings;
        float value = MathF.Sin(MathF.PI * (x - i)) * height;
        return (i & 1) == 0 ? value : -value * elasticity;
    }
}
