namespace Vellicrust.Desktop.Rendering;

/// <summary>
/// The two shaders quads are drawn with: a plain one for textured quads, and one for the styled quads (glyph
/// fields and rounded boxes; see <see cref="QuadStyle"/>). A software renderer works out every branch of a shader
/// for every pixel, so the plain pictures, most of the pixels, keep a shader without branches. Both read the
/// same vertex arrays at the same places.
/// </summary>
public static class QuadShader
{
    public const string VERTEX = """
        #version 330
        layout(location = 0) in vec3 vertexPosition;
        layout(location = 1) in vec2 vertexTexCoord;
        layout(location = 2) in vec4 vertexColor;
        layout(location = 3) in vec4 vertexColor2;
        layout(location = 4) in vec4 vertexStyle;
        layout(location = 5) in vec4 vertexCell;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        flat out vec4 fragColor2;
        flat out vec4 fragStyle;
        flat out vec4 fragCell;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            fragColor2 = vertexColor2;
            fragStyle = vertexStyle;
            fragCell = vertexCell;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const int POSITION = 0, TEXCOORD = 1, COLOR = 2, SECOND_COLOR = 3, STYLE = 4, CELL = 5;

    public const string PLAIN_FRAGMENT = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main()
        {
            finalColor = texture(texture0, fragTexCoord) * fragColor;
        }
        """;

    // The field rises by fieldPerTexel per texel towards the inside of a glyph and is 0.5 on its outline. Edges are
    // smoothed over one window pixel, measured from how many texels a pixel spans.
    public const string STYLED_FRAGMENT = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        flat in vec4 fragColor2;
        flat in vec4 fragStyle;
        flat in vec4 fragCell;
        uniform sampler2D texture0;
        uniform float fieldPerTexel;
        out vec4 finalColor;

        float field(vec2 uv, vec2 size)
        {
            vec2 inset = 0.5 / size;
            return texture(texture0, clamp(uv, fragCell.xy / size + inset, fragCell.zw / size - inset)).a;
        }

        float cover(float d, float edge, float smoothing)
        {
            return smoothstep(edge - smoothing, edge + smoothing, d);
        }

        void main()
        {
            vec2 size = vec2(textureSize(texture0, 0));
            vec2 span = fwidth(fragTexCoord) * size;
            float smoothing = max(0.25 * (span.x + span.y) * fieldPerTexel, 0.002);
            int mode = int(fragStyle.x + 0.5);
            if (mode == 1)
            {
                finalColor = vec4(fragColor.rgb, fragColor.a * cover(field(fragTexCoord, size), 0.5, smoothing));
            }
            else if (mode == 2)
            {
                float outline = fragColor.a * cover(field(fragTexCoord, size), 0.5 - fragStyle.y * fieldPerTexel, smoothing);
                float shadow = fragColor2.a * cover(field(fragTexCoord - fragStyle.zw / size, size), 0.5, smoothing);
                float alpha = outline + shadow * (1.0 - outline);
                vec3 color = (fragColor.rgb * outline + fragColor2.rgb * shadow * (1.0 - outline)) / max(alpha, 0.0001);
                finalColor = vec4(color, alpha);
            }
            else
            {
                vec2 halfSize = fragStyle.yz;
                float radius = fragStyle.w;
                vec2 q = abs(fragTexCoord) - halfSize + radius;
                float d = length(max(q, 0.0)) + min(max(q.x, q.y), 0.0) - radius;
                finalColor = vec4(fragColor.rgb, fragColor.a * clamp(0.5 - d, 0.0, 1.0));
            }
        }
        """;
}
