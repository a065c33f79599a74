/*
 * Checks which sprite transforms SpriteBatchRenderer.LandsTexelForPixel accepts for point
 * sampling.
 */
using Deepcrust.Engine.Rendering;
using Microsoft.Xna.Framework;

namespace Deepcrust.Engine.Tests.Rendering;

public class TexelForPixelTests
{
    /// <summary>
    /// Each case but the first departs from a plain whole-pixel shift in one way. An error of
    /// 0.0002 pixel still passes, while half a pixel does not.
    /// </summary>
    public static TheoryData<string, Matrix, bool> Cases() => new()
    {
        { "one to one on whole pixels", Matrix.CreateTranslation(12, 40, 0), true },
        { "a rounding error off whole pixels", Matrix.CreateTranslation(12.0002f, 39.9998f, 0), true },
        { "half a pixel over", Matrix.CreateTranslation(12.5f, 40, 0), false },
        { "scaled", Matrix.CreateScale(0.75f, 0.75f, 1) * Matrix.CreateTranslation(12, 40, 0), false },
        { "mirrored", Matrix.CreateScale(-1, 1, 1) * Matrix.CreateTranslation(12, 40, 0), false },
        { "turned a quarter", Matrix.CreateRotationZ(MathF.PI / 2) * Matrix.CreateTranslation(12, 40, 0), false },
    };

    /// <summary>
    /// The comparison covers both outcomes, and the case's name becomes the failure message, since
    /// a matrix alone says little.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void Only_an_unturned_sprite_at_one_texel_a_pixel_on_whole_pixels_is_sampled_at_points(string what, Matrix transform, bool expected) =>
        Assert.True(expected == SpriteBatchRenderer.LandsTexelForPixel(transform), what);
}
