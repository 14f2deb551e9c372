/*
 * Switches a material between four ways of blending by writing the same choice in three forms: the
 * material's own Blend, the shader's numeric factors and its keywords. Fade and Transparent share
 * one Blend value, so only the source factor and the keywords tell them apart.
 */
using Thranvale.Engine.Rendering;

namespace Thranvale.Client.Core;

/// <summary>Helpers for the standard material.</summary>
public static class StandardShaderUtils
{
    public enum BlendMode
    {
        Opaque,
        Cutout,
        Fade,
        Transparent,
    }

    /// <summary>The graphics pipeline's own numbers.</summary>
    private enum Factor
    {
        Zero = 0,
        One = 1,
        SourceAlpha = 5,
        OneMinusSourceAlpha = 10,
    }

    /// <inheritdoc cref="Utilities.Mod"/>
    public static int Mod(int x, int m) => Utilities.Mod(x, m);

    /// <summary>Sets the blending and the queue, and says the same to the material's shader.</summary>
    public static void ChangeRenderMode(Material standardShaderMaterial, BlendMode blendMode)
    {
        // An undefined value, such as 7, leaves the material as it was; the switch below would
        // take it for Transparent.
        if (!Enum.IsDefined(blendMode))
            return;

        var material = standardShaderMaterial;
        material.Blend = blendMode switch
        {
            BlendMode.Opaque => Blend.Opaque,
            BlendMode.Cutout => Blend.Cutout,
            _ => Blend.Transparent,
        };
        // At an alpha of 0.25, Fade adds a quarter of the source to three quarters of what is
        // behind. Transparent adds the source whole, as its colour is expected to be multiplied by
        // alpha already.
        material.SetFloat("_SrcBlend", (int)(blendMode == BlendMode.Fade ? Factor.SourceAlpha : Factor.One));
        material.SetFloat("_DstBlend", (int)(material.IsSolid ? Factor.Zero : Factor.OneMinusSourceAlpha));
        material.SetFloat("_ZWrite", material.IsSolid ? 1 : 0);
        // All three are written at each call, so no keyword of the former mode stays on; Opaque
        // leaves all of them off.
        material.SetKeyword("_ALPHATEST_ON", blendMode == BlendMode.Cutout);
        material.SetKeyword("_ALPHABLEND_ON", blendMode == BlendMode.Fade);
        material.SetKeyword("_ALPHAPREMULTIPLY_ON", blendMode == BlendMode.Transparent);
    }
}
