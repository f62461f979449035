namespace Vellicrust.Desktop.Rendering;

/// <summary>
/// The shader programs quads are drawn with, one per <see cref="QuadProgram"/>. A software renderer works out
/// every branch of a shader for every pixel and carries every value a vertex hands on, so each program has no
/// branch on the kind of quad and its vertex shader hands on only what its fragment shader reads. All read the
/// same vertex arrays at the same places.
/// </summary>
public static class QuadShader
{
    public const int POSITION = 0, TEXCOORD = 1, COLOR = 2, SECOND_COLOR = 3, STYLE = 4, CELL = 5;

    /// <summary>The vertex and fragment shader of a program.</summary>
    public static (string vertex, string fragment) Sources(QuadProgram program) => program switch
    {
        QuadProgram.Box => (Vertex("""
            layout(location = 4) in vec4 vertexStyle;
            flat out vec3 fragBox;
            """, "fragBox = vertexStyle.yzw;"), BOX_FRAGMENT),
        QuadProgram.Text => (Vertex("""
            layout(location = 5) in vec4 vertexCell;
            flat out vec4 fragCell;
            """, "fragCell = vertexCell;"), TEXT_FRAGMENT),
        QuadProgram.OutlinedText => (Vertex("""
            layout(location = 3) in vec4 vertexColor2;
            layout(location = 4) in vec4 vertexStyle;
            layout(location = 5) in vec4 vertexCell;
            flat out vec4 fragColor2;
            flat out vec3 fragUnder;
            flat out vec4 fragCell;
            """, "fragColor2 = vertexColor2; fragUnder = vertexStyle.yzw; fragCell = vertexCell;"), OUTLINED_TEXT_FRAGMENT),
        _ => (Vertex("", ""), PLAIN_FRAGMENT),
    };

    // A vertex shader that hands on the position, texel coordinates and colour, and what else its program reads.
    private static string Vertex(string declarations, string handOn) => $$"""
        #version 330
        layout(location = 0) in vec3 vertexPosition;
        layout(location = 1) in vec2 vertexTexCoord;
        layout(location = 2) in vec4 vertexColor;
        {{declarations}}
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            {{handOn}}
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string PLAIN_FRAGMENT = """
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

    // The texel coordinates are window pixels from the box's centre; the box holds its half size and corner radius.
    private const string BOX_FRAGMENT = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        flat in vec3 fragBox;
        out vec4 finalColor;
        void main()
        {
            float radius = fragBox.z;
            vec2 q = abs(fragTexCoord) - fragBox.xy + radius;
            float d = length(max(q, 0.0)) + min(max(q.x, q.y), 0.0) - radius;
            finalColor = vec4(fragColor.rgb, fragColor.a * clamp(0.5 - d, 0.0, 1.0));
        }
        """;

    // The field rises by fieldPerTexel per texel towards the inside of a glyph and is 0.5 on its outline; it is
    // read only inside the glyph's cell. Edges are smoothed over one window pixel, measured from how many texels
    // a pixel spans.
    private const string FIELD = """
        uniform sampler2D texture0;
        uniform float fieldPerTexel;

        float field(vec2 uv, vec2 size)
        {
            vec2 inset = 0.5 / size;
            return texture(texture0, clamp(uv, fragCell.xy / size + inset, fragCell.zw / size - inset)).a;
        }

        float cover(float d, float edge, float smoothing)
        {
            return smoothstep(edge - smoothing, edge + smoothing, d);
        }

        float smoothingOf(vec2 size)
        {
            vec2 span = fwidth(fragTexCoord) * size;
            return max(0.25 * (span.x + span.y) * fieldPerTexel, 0.002);
        }
        """;

    private const string TEXT_FRAGMENT = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        flat in vec4 fragCell;
        out vec4 finalColor;
        """ + "\n" + FIELD + "\n" + """
        void main()
        {
            vec2 size = vec2(textureSize(texture0, 0));
            finalColor = vec4(fragColor.rgb, fragColor.a * cover(field(fragTexCoord, size), 0.5, smoothingOf(size)));
        }
        """;

    // The outline is so many field texels wide, in the quad's colour; the shadow, in the second colour, is the
    // glyph moved by so many field texels.
    private const string OUTLINED_TEXT_FRAGMENT = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        flat in vec4 fragColor2;
        flat in vec3 fragUnder;
        flat in vec4 fragCell;
        out vec4 finalColor;
        """ + "\n" + FIELD + "\n" + """
        void main()
        {
            vec2 size = vec2(textureSize(texture0, 0));
            float smoothing = smoothingOf(size);
            float outline = fragColor.a * cover(field(fragTexCoord, size), 0.5 - fragUnder.x * fieldPerTexel, smoothing);
            float shadow = fragColor2.a * cover(field(fragTexCoord - fragUnder.yz / size, size), 0.5, smoothing);
            float alpha = outline + shadow * (1.0 - outline);
            vec3 color = (fragColor.rgb * outline + fragColor2.rgb * shadow * (1.0 - outline)) / max(alpha, 0.0001);
            finalColor = vec4(color, alpha);
        }
        """;
}
