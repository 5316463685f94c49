namespace Zelvane.Client.Toolkit;

/// <summary>
/// The look of the flicker: the frame in two inks, split at a threshold of lightness, the inks swapping back and forth
/// each time the flip passes its middle, so that the board shows in black and white however far the flip has run, never
/// in a grey between the two. Its switches are numbers, 0 or 1, so that one program serves every mode.
/// </summary>
public static class FlickerShaders
{
    public static readonly Shader BlackAndWhite = new("""
        uniform shader _MainTex;
        uniform float _Flip;
        uniform float _Min;
        uniform float _Width;
        uniform float4 _WhiteColor;
        uniform float4 _BlackColor;
        uniform float _USE_ALPHA_FLIP;
        uniform float _USE_FAST_MODE;

        half4 main(float2 uv) {
            half4 c = _MainTex.eval(uv);
            float light = dot(float3(c.rgb), float3(0.299, 0.587, 0.114));
            float soft = smoothstep(_Min, _Min + max(_Width, 0.001), light);
            float hard = step(_Min + _Width * 0.5, light);
            float inked = mix(soft, hard, _USE_FAST_MODE);
            float shown = mix(inked, 1 - inked, step(0.5, _USE_ALPHA_FLIP * _Flip));
            float4 color = mix(_BlackColor, _WhiteColor, shown);
            return half4(color.rgb * c.a, c.a);
        }
        """);

    /// <summary>A new flicker material, both inks set and every switch off.</summary>
    public static Material NewFlickerMaterial() => new Material(BlackAndWhite)
        .Set("_Flip", 1f).Set("_Min", 0f).Set("_Width", 0.5f)
        .Set("_WhiteColor", Zelvane.Art.Palette.Paper).Set("_BlackColor", Zelvane.Art.Palette.Ink)
        .Set("_USE_ALPHA_FLIP", 0f).Set("_USE_FAST_MODE", 0f);
}
