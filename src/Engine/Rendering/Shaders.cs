namespace Engine.Rendering;

/// <summary>Fragment shaders (GLSL 330) the engine ships for materials.</summary>
public static class Shaders
{
    /// <summary>The circle iris drawn over a full-screen quad in the quad's colour. With d the distance
    /// from the quad's centre (1 at its corners), R = "_Radius" and T = "_OutLineThickness", the quad
    /// is opaque where R &lt;= d &lt;= R + T and transparent elsewhere: a ring starting at R, T wide.
    /// So R 0, T 1 covers everything; R 1 (any T) and T 0 (any R) cover nothing; lowering R at T 1
    /// closes the opening toward the centre; raising T at R 0 grows an opaque disc from the centre.
    /// Edges are anti-aliased over one pixel; the limits R 0, R 1, T 0 and R + T 1 are exact.</summary>
    public const string CircleMask = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform float _Radius;
        uniform float _OutLineThickness;
        out vec4 finalColor;

        void main()
        {
            // The quad's size in pixels, from how fast the texture coordinates change per pixel.
            vec2 perPixel = vec2(length(vec2(dFdx(fragTexCoord.x), dFdy(fragTexCoord.x))),
                                 length(vec2(dFdx(fragTexCoord.y), dFdy(fragTexCoord.y))));
            vec2 size = 1.0 / max(perPixel, vec2(1e-6));
            float halfDiagonal = 0.5 * length(size);
            float d = length((fragTexCoord - 0.5) * size) / halfDiagonal;
            float aa = 1.0 / halfDiagonal;
            float r = _Radius;
            float edge = r + _OutLineThickness;
            float inner = r <= 0.0 ? 1.0 : (r >= 1.0 ? 0.0 : clamp((d - r) / aa + 0.5, 0.0, 1.0));
            float outer = edge >= 1.0 ? 0.0 : clamp((d - edge) / aa + 0.5, 0.0, 1.0);
            float coverage = _OutLineThickness <= 0.0 ? 0.0 : clamp(inner - outer, 0.0, 1.0);
            vec4 color = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            finalColor = vec4(color.rgb, color.a * coverage);
        }
        """;

    /// <summary>Adds a colour on top of the drawn one: rgb = texture x tint + ("_FlashR", "_FlashG",
    /// "_FlashB") x "_FlashAmount", clamped to 1, with the alpha left as drawn, so transparent pixels stay
    /// transparent. Amount 0 draws as the default shader does; amount 1 of white turns the sprite white.</summary>
    public const string AdditiveFlash = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform float _FlashR;
        uniform float _FlashG;
        uniform float _FlashB;
        uniform float _FlashAmount;
        out vec4 finalColor;

        void main()
        {
            vec4 color = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            vec3 flash = vec3(_FlashR, _FlashG, _FlashB) * clamp(_FlashAmount, 0.0, 1.0);
            finalColor = vec4(min(color.rgb + flash, vec3(1.0)), color.a);
        }
        """;
}
