namespace Tallowmere.Desktop.Rendering;

/// <summary>
/// The UI's one shader. Texture and vertex colour are both premultiplied by alpha, so their product
/// is too, and the blend is "one, one minus source alpha".
/// </summary>
internal static class UiShaderSource
{
    public const string Vertex = """
        #version 330 core
        layout(location = 0) in vec2 position;
        layout(location = 1) in vec2 uv;
        layout(location = 2) in vec4 color;
        uniform vec2 screenSize;
        out vec2 fragmentUv;
        out vec4 fragmentColor;

        void main()
        {
            fragmentUv = uv;
            fragmentColor = color;
            vec2 clip = position / screenSize * 2.0 - 1.0;
            gl_Position = vec4(clip.x, -clip.y, 0.0, 1.0);
        }
        """;

    public const string Fragment = """
        #version 330 core
        in vec2 fragmentUv;
        in vec4 fragmentColor;
        uniform sampler2D picture;
        out vec4 outColor;

        void main()
        {
            outColor = texture(picture, fragmentUv) * fragmentColor;
        }
        """;
}
