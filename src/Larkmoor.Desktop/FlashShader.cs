namespace Larkmoor.Desktop;

/// <summary>
/// Draws a texture's silhouette in the tint colour. Drawn over a sprite with the flash amount as
/// alpha it blends the sprite towards white without lightening its transparent edges.
/// </summary>
internal static class FlashShader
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
            float coverage = texture(texture0, fragTexCoord).a;
            finalColor = vec4(fragColor.rgb, fragColor.a * coverage) * colDiffuse;
        }
        """;
}
