using System.Globalization;

namespace Tavessa.Engine.Json;

/// <summary>
/// Number text: shortest round-trip digits, written positionally (no exponent) for magnitudes from 1e-6 up to
/// 1e21, the range people expect to read as plain decimals; and exact integer reading of any literal.
/// </summary>
internal static class JsonNumberFormat
{
    private const int MinPointPosition = -5;
    private const int MaxPointPosition = 21;

    public static string Format(double value) => Positional(value.ToString("R", CultureInfo.InvariantCulture));

    public static string Format(float value) => Positional(value.ToString("R", CultureInfo.InvariantCulture));

    /// <summary>Turns "1.25E-05" into "0.0000125"; leaves text without an exponent, or far out of range, alone.</summary>
    private static string Positional(string roundTrip)
    {
        var e = roundTrip.IndexOf('E');
        if (e < 0) return roundTrip;
        var exponent = int.Parse(roundTrip.AsSpan(e + 1), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
        var mantissa = roundTrip.AsSpan(0, e);
        var negative = mantissa.StartsWith("-");
        if (negative) mantissa = mantissa[1..];
        var dot = mantissa.IndexOf('.');
        var digits = dot < 0 ? mantissa.ToString() : string.Concat(mantissa[..dot], mantissa[(dot + 1)..]);
        var point = (dot < 0 ? mantissa.Length : dot) + exponent;
        if (point < MinPointPosition || point > MaxPointPosition) return roundTrip;

        string body;
        if (point <= 0) body = "0." + new string('0', -point) + digits;
        else if (point >= digits.Length) body = digits + new string('0', point - digits.Length);
        else body = digits[..point] + "." + digits[point..];
        return negative ? "-" + body : body;
    }

    /// <summary>Reads a grammar-checked literal as a long: "12", "1.0", "12e3" are integers, "1.5" is not.</summary>
    public static IntegerParse ParseInteger(string literal, out long value)
    {
        value = 0;
        var s = literal.AsSpan();
        var negative = s.StartsWith("-");
        if (negative) s = s[1..];
        var exponent = 0L;
        var e = s.IndexOfAny('e', 'E');
        if (e >= 0)
        {
            if (!long.TryParse(s[(e + 1)..], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out exponent))
                exponent = s[e + 1] == '-' ? long.MinValue / 2 : long.MaxValue / 2;
            s = s[..e];
        }
        var dot = s.IndexOf('.');
        var digits = dot < 0 ? s.ToString() : string.Concat(s[..dot], s[(dot + 1)..]);
        if (dot >= 0) exponent -= s.Length - dot - 1;

        digits = digits.TrimStart('0');
        if (digits.Length == 0) return IntegerParse.Ok;
        if (exponent < 0)
        {
            // Digits below the decimal point must all be zero.
            if (-exponent >= digits.Length) return IntegerParse.NotIntegral;
            var cut = digits.Length + (int)exponent;
            if (digits.AsSpan(cut).ContainsAnyExcept('0')) return IntegerParse.NotIntegral;
            digits = digits[..cut];
        }
        else
        {
            if (digits.Length + exponent > 19) return IntegerParse.OutOfRange;
            digits += new string('0', (int)exponent);
        }
        if (!ulong.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out var magnitude))
            return IntegerParse.OutOfRange;
        if (negative)
        {
            if (magnitude > 1UL + long.MaxValue) return IntegerParse.OutOfRange;
            value = magnitude == 1UL + long.MaxValue ? long.MinValue : -(long)magnitude;
        }
        else
        {
            if (magnitude > long.MaxValue) return IntegerParse.OutOfRange;
            value = (long)magnitude;
        }
        return IntegerParse.Ok;
    }
}
