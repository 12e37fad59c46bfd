namespace Larkmoor.Desktop;

/// <summary>
/// Fragment shader for the signed-distance-field font: the edge sits at 0.5 in the atlas and the
/// smoothing width follows the screen-space rate of change, so glyphs stay sharp at any scale.
/// </summary>
internal static class SdfShader
{
    public const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            float distance = texture(texture0, fragTexCoord).a - 0.5;
            float width = max(length(vec2(dFdx(distance), dFdy(distance))), 0.0001);
            float alpha = smoothstep(-width, width, distance);
            finalColor = vec4(fragColor.rgb, fragColor.a * alpha) * colDiffuse;
        }
        """;
}
