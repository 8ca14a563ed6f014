namespace IdleHero.Engine.Raylib.Drawing;

/// <summary>GLSL 3.30 sources; uniform and attribute names are the library's defaults so it binds them.</summary>
internal static class Shaders
{
    /// <summary>Flat colour with one directional light, so the faces of a primitive read apart. The colour
    /// and the light are settings of the whole draw, handed on by the vertex stage as flat values: the
    /// software renderer reads a fragment shader's settings lane by lane for every block of pixels,
    /// where a flat input is one value a primitive.</summary>
    public const string LitVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matNormal;
        uniform vec4 colDiffuse;
        uniform vec3 lightDirection;
        uniform float grade;
        out vec3 fragNormal;
        flat out vec4 diffuseColor;
        flat out vec4 light;
        void main()
        {
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            diffuseColor = colDiffuse;
            light = vec4(lightDirection, grade);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string LitFragment = """
        #version 330
        in vec3 fragNormal;
        flat in vec4 diffuseColor;
        flat in vec4 light;
        out vec4 finalColor;
        void main()
        {
            float diffuse = max(dot(normalize(fragNormal), -light.xyz), 0.0);
            finalColor = vec4(min(diffuseColor.rgb * (0.45 + 0.55 * diffuse) * light.w, 1.0), diffuseColor.a);
        }
        """;

    /// <summary>The lit shader's light for flat-faced meshes, worked out per vertex: every vertex of a face
    /// carries the face's normal, so each fragment would get the same value, and a flat colour gives it
    /// without interpolating and normalising a normal per pixel.</summary>
    public const string FlatLitVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matNormal;
        uniform vec4 colDiffuse;
        uniform vec3 lightDirection;
        uniform float grade;
        flat out vec4 litColor;
        void main()
        {
            vec3 normal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            float diffuse = max(dot(normalize(normal), -lightDirection), 0.0);
            litColor = vec4(min(colDiffuse.rgb * (0.45 + 0.55 * diffuse) * grade, 1.0), colDiffuse.a);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string FlatLitFragment = """
        #version 330
        flat in vec4 litColor;
        out vec4 finalColor;
        void main()
        {
            finalColor = litColor;
        }
        """;

    /// <summary>The flat passes' vertices (the post pass, the interface): drawn on the screen's plane, where every
    /// vertex has w = 1, so interpolating in screen space gives what the perspective-correct default gives,
    /// without a division a pixel.</summary>
    public const string ScreenVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        noperspective out vec2 fragTexCoord;
        noperspective out vec4 fragColor;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary><see cref="ScreenVertex"/> with the post pass's settings handed on as flat values (see
    /// <see cref="LitVertex"/>): the same numbers, without reading them lane by lane for every block of pixels.</summary>
    public const string PostVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform float brightness;
        uniform float saturation;
        uniform float vignette;
        uniform vec4 background;
        noperspective out vec2 fragTexCoord;
        noperspective out vec4 fragColor;
        flat out vec4 grade;
        flat out vec4 backdrop;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            grade = vec4(brightness, saturation, vignette, 0.0);
            backdrop = background;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>Brightness scales the colour; saturation mixes it with its own grey (0 = grey, 1 = as is);
    /// the vignette darkens with the square of the distance from the centre (0 = none). The result is
    /// laid over the background by the view's alpha, as alpha blending onto a screen cleared to the
    /// background would (blending clamps the colour first, and so does this).</summary>
    public const string PostFragment = """
        #version 330
        noperspective in vec2 fragTexCoord;
        noperspective in vec4 fragColor;
        flat in vec4 grade;
        flat in vec4 backdrop;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main()
        {
            vec4 c = texture(texture0, fragTexCoord) * fragColor;
            vec3 rgb = c.rgb * grade.x;
            float grey = dot(rgb, vec3(0.299, 0.587, 0.114));
            vec2 d = fragTexCoord - vec2(0.5);
            float edge = clamp(1.0 - dot(d, d) * grade.z, 0.0, 1.0);
            vec3 graded = clamp(mix(vec3(grey), rgb, grade.y) * edge, 0.0, 1.0);
            float a = clamp(c.a, 0.0, 1.0);
            finalColor = vec4(graded * a + backdrop.rgb * (1.0 - a), a * a + backdrop.a * (1.0 - a));
        }
        """;

    /// <summary>The post pass for brightness alone, the common case (no saturation change, no vignette):
    /// the same result for far less work a pixel in a software renderer. The view is drawn untinted, and
    /// its channels are in 0..1 already.</summary>
    public const string PostBrightnessFragment = """
        #version 330
        noperspective in vec2 fragTexCoord;
        flat in vec4 grade;
        flat in vec4 backdrop;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main()
        {
            vec4 c = texture(texture0, fragTexCoord);
            finalColor = vec4(mix(backdrop.rgb, min(c.rgb * grade.x, 1.0), c.a), mix(backdrop.a, c.a, c.a));
        }
        """;

    /// <summary><see cref="PostBrightnessFragment"/> over the view where it was drawn: the pixel's colour is read
    /// from the target itself (a read of the renderer's own tile, where a texture is a gather from memory
    /// another pass wrote) and written back, blending off.</summary>
    public const string PostBrightnessInPlaceFragment = """
        #version 330
        #extension GL_EXT_shader_framebuffer_fetch : require
        flat in vec4 grade;
        flat in vec4 backdrop;
        inout vec4 finalColor;
        void main()
        {
            vec4 c = finalColor;
            finalColor = vec4(mix(backdrop.rgb, min(c.rgb * grade.x, 1.0), c.a), mix(backdrop.a, c.a, c.a));
        }
        """;

    /// <summary>The library's default texture-and-tint fragment shader, for the interface, over <see cref="ScreenVertex"/>,
    /// without its diffuse colour: the library sets that to white for every batch it draws, and a
    /// fragment shader's setting is read lane by lane for every block of pixels (see <see cref="LitVertex"/>).</summary>
    public const string ScreenFragment = """
        #version 330
        noperspective in vec2 fragTexCoord;
        noperspective in vec4 fragColor;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main()
        {
            finalColor = texture(texture0, fragTexCoord) * fragColor;
        }
        """;
}
