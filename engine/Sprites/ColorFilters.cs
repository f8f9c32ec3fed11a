using SkiaSharp;

namespace Orvane.Engine;

/// <summary>
/// Colour filters are kept, as making one for every sprite in every frame would be most of the garbage.
/// </summary>
internal static class ColorFilters
{
    private const int MostKept = 1024;
    private const int ThresholdSteps = 64;

    private static readonly Dictionary<(uint Multiply, uint Tint, bool IsGreyed), SKColorFilter> Recolors = [];
    private static readonly SKColorFilter?[] Thresholds = new SKColorFilter?[ThresholdSteps + 1];

    /// <summary>Tints, multiplies and then greys; null when that would change nothing. Alpha is left alone.</summary>
    public static SKColorFilter? Recolor(Color multiply, Material? material, bool isGreyed)
    {
        var tint = material is { TintBlend: > 0 } ? material.TintColor with { A = material.TintBlend } : Color.Clear;
        var key = (Multiply: (uint)(multiply with { A = 1 }).ToSkia(), Tint: (uint)tint.ToSkia(), isGreyed);
        if (key.Multiply == SKColors.White && tint.A == 0 && !isGreyed)
        {
            return null;
        }

        if (!Recolors.TryGetValue(key, out var filter))
        {
            if (Recolors.Count == MostKept)
            {
                Recolors.Clear();
            }

            Recolors[key] = filter = MakeRecolor(multiply, tint, isGreyed);
        }

        return filter;
    }

    /// <summary>Makes alpha above the level opaque and the rest clear, with a thin soft edge between.</summary>
    public static SKColorFilter AlphaAbove(float level)
    {
        const float Steepness = 24;
        var step = (int)(level * ThresholdSteps);
        return Thresholds[step] ??= SKColorFilter.CreateColorMatrix(
            [.. new float[18], Steepness, 1 - (Steepness + 1) * step / ThresholdSteps]);
    }

    private static SKColorFilter MakeRecolor(Color multiply, Color tint, bool isGreyed)
    {
        ReadOnlySpan<float> factor = [multiply.R, multiply.G, multiply.B];
        ReadOnlySpan<float> towards = [tint.R, tint.G, tint.B];
        ReadOnlySpan<float> brightness = [Color.Luma.R, Color.Luma.G, Color.Luma.B];
        Span<float> matrix = stackalloc float[20];
        for (var output = 0; output < 3; output++)
        {
            for (var input = 0; input < 3; input++)
            {
                var weight = factor[input] * (isGreyed ? brightness[input] : input == output ? 1 : 0);
                matrix[output * 5 + input] = weight * (1 - tint.A);
                matrix[output * 5 + 4] += weight * tint.A * towards[input];
            }
        }

        matrix[18] = 1;
        return SKColorFilter.CreateColorMatrix(matrix);
    }
}
