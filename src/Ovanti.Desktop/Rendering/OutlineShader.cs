using System.Globalization;
using System.Numerics;
using Ovanti.Desktop.Text;
using Raylib_cs;

namespace Ovanti.Desktop.Rendering;

/// <summary>
/// The shader outlines are drawn with: it reads a glyphs' distance field (see
/// <see cref="OutlineFieldAtlas"/>) and covers, in the vertex colour, every pixel nearer the glyph
/// than the edge's radius, fading out over one softness across it, so the outline's edge is smooth at
/// any size. The edge comes as a uniform, set once a label: the graphics library's batch keeps no
/// spare vertex data that reaches a shader of one's own, and the fill drawn after each label's
/// outline switches the shader (and so sends the batch) anyway.
/// </summary>
public sealed class OutlineShader : IDisposable
{
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec2 edge;
        out vec4 finalColor;
        void main()
        {
            float away = SPREAD - texture(texture0, fragTexCoord).r * (SPREAD + DEPTH);
            float cover = clamp(0.5 - (away - edge.x) / edge.y, 0.0, 1.0);
            finalColor = vec4(fragColor.rgb, fragColor.a * cover);
        }
        """;

    private readonly Shader shader;
    private readonly int edgeLocation;
    private OutlineEdge edge;

    public OutlineShader()
    {
        string fragment = FragmentSource
            .Replace("SPREAD", Literal(OutlineFieldAtlas.Spread))
            .Replace("DEPTH", Literal(OutlineFieldAtlas.Depth));
        shader = Raylib.LoadShaderFromMemory(VertexSource, fragment);
        edgeLocation = Raylib.GetShaderLocation(shader, "edge");
    }

    public bool Active { get; private set; }

    /// <summary>Draws what comes next with this shader at <paramref name="next"/>, sending what the batch holds first where that changes how it is drawn.</summary>
    public void Begin(OutlineEdge next)
    {
        if (Active && next == edge)
            return;
        if (Active)
            Rlgl.DrawRenderBatchActive();
        else
            Raylib.BeginShaderMode(shader);
        Active = true;
        edge = next;
        Raylib.SetShaderValue(shader, edgeLocation, new Vector2(next.Radius, Math.Max(next.Softness, 1e-3f)), ShaderUniformDataType.Vec2);
    }

    /// <summary>Goes back to the library's own shader, sending the outlines batched so far.</summary>
    public void End()
    {
        if (!Active)
            return;
        Raylib.EndShaderMode();
        Active = false;
    }

    private static string Literal(float value) => value.ToString("0.0###", CultureInfo.InvariantCulture);

    public void Dispose() => Raylib.UnloadShader(shader);
}
