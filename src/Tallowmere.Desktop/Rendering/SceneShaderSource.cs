/*
 * Holds the GLSL text for lit meshes, the sun's depth pass and the sky, with the gamma functions
 * spliced in as constants so that one edit reaches each shader using them. LitVertex turns vertex
 * colour linear and passes world position, normal and shadow coordinates to LitFragment, which
 * lights, fogs and encodes them for display. WithFeatures switches the #ifdef parts on before
 * compiling. Both lit halves need the same choice of TEXTURED and SHADOWS, since textureUv and
 * shadowCoord cross between them; SKINNED and SWAY touch only vertex code, while SOFTSHADOWS,
 * THINNED and NEARFADE touch only LitFragment. Uniform names are the contract with the drawing
 * code.
 */
namespace Tallowmere.Desktop.Rendering;

/// <summary>
/// The 3D shaders. Colours arrive in sRGB and are lit in linear light, then turned back to sRGB at the
/// end, so that soft light and fog mix the way light does. Matrices are the engine's row-vector ones,
/// uploaded as they are, so GLSL sees their transposes and multiplies matrix × vector.
/// </summary>
internal static class SceneShaderSource
{
    /// <summary>
    /// Linear light to the display's gamma of 2.2, within a fifth of an 8-bit step: three square roots cost a
    /// software renderer far less than pow's logarithm and exponential, and every pixel pays for this.
    /// </summary>
    private const string ToDisplayFunction = """
        vec3 ToDisplay(vec3 c)
        {
            vec3 s1 = sqrt(c);
            vec3 s2 = sqrt(s1);
            vec3 s3 = sqrt(s2);
            return 0.91542415 * s1 + 0.15866064 * s2 - 0.03169956 * s3 - 0.04288696 * c;
        }
        """;

    /// <summary>
    /// The display's gamma of 2.2 to linear light, as x² times x to the fifth of a power, within a third of a
    /// percent: three square roots cost a software renderer far less than pow's logarithm and exponential.
    /// </summary>
    private const string FromDisplayFunction = """
        vec3 FromDisplay(vec3 c)
        {
            vec3 s1 = sqrt(c);
            vec3 s2 = sqrt(s1);
            vec3 s3 = sqrt(s2);
            return c * c * (-0.26652669 * s1 + 1.00501113 * s2 + 0.19069643 * s3 + 0.07372254 * c);
        }
        """;

    /// <summary>
    /// The lit shaders, written once with a part for each feature, and compiled for each set of features that a draw
    /// needs: a software renderer runs both sides of every branch, so a feature switched off by a uniform would still
    /// cost all its work. The features are defined as SKINNED, SWAY, SHADOWS, SOFTSHADOWS, TEXTURED and THINNED.
    /// </summary>
    public const string LitVertex = $$"""
        #version 330 core
        layout(location = 0) in vec3 position;
        layout(location = 1) in vec3 normal;
        layout(location = 2) in vec4 color;
        layout(location = 3) in vec2 uv;

        uniform mat4 world;
        uniform mat4 normalMatrix;
        uniform mat4 viewProjection;

        #ifdef TEXTURED
        uniform vec2 uvScale;
        uniform vec2 uvOffset;
        out vec2 textureUv;
        #endif

        #ifdef SKINNED
        layout(location = 4) in uvec4 bones;
        layout(location = 5) in vec4 weights;
        uniform mat4 skin[48];
        #endif

        #ifdef SWAY
        uniform float sway;
        uniform float time;
        uniform vec4 parting;
        #endif

        #ifdef SHADOWS
        uniform mat4 shadowViewProjection;
        uniform vec3 sunDirection;
        uniform float shadowNormalOffset;
        out vec3 shadowCoord;
        #endif

        out vec3 worldPosition;
        out vec3 worldNormal;
        out vec4 linearColor;

        {{FromDisplayFunction}}

        void main()
        {
        #ifdef SKINNED
            mat4 pose = skin[bones.x] * weights.x + skin[bones.y] * weights.y + skin[bones.z] * weights.z + skin[bones.w] * weights.w;
            vec4 placed = world * (pose * vec4(position, 1.0));
            vec3 n = normalize(mat3(normalMatrix) * (mat3(pose) * normal));
        #else
            vec4 placed = world * vec4(position, 1.0);
            vec3 n = normalize(mat3(normalMatrix) * normal);
        #endif

        #ifdef SWAY
            // Slow gusts roll across the meadow and each place flutters a little on its own; tips move most.
            float gust = 0.6 + 0.4 * sin(time * 0.6 + placed.x * 0.08 + placed.z * 0.05);
            float phase = time * 1.9 + placed.x * 0.45 + placed.z * 0.31;
            placed.xz += vec2(sin(phase), 0.6 * cos(phase * 0.77 + 1.3)) * gust * sway * uv.y * uv.y;

            // Blades within a body's reach lean out of its way and bow, the more the nearer their root; roots stay put.
            vec2 away = placed.xz - parting.xz;
            float near = parting.w > 0.0 ? 1.0 - smoothstep(0.0, parting.w, length(away)) : 0.0;
            placed.xz += normalize(away + vec2(1e-4, 0.0)) * near * parting.w * uv.y;
            placed.y -= near * 0.6 * uv.y * max(placed.y - parting.y, 0.0);
        #endif

            worldPosition = placed.xyz;
            worldNormal = n;
            linearColor = vec4(FromDisplay(color.rgb), color.a);
        #ifdef TEXTURED
            textureUv = uv * uvScale + uvOffset;
        #endif

        #ifdef SHADOWS
            // Pushed out along the normal, more where the sun grazes the surface, so a surface never shadows itself.
            float grazing = 1.0 - clamp(dot(n, -sunDirection), 0.0, 1.0);
            vec3 pushed = placed.xyz + n * shadowNormalOffset * (0.5 + grazing);
            shadowCoord = (shadowViewProjection * vec4(pushed, 1.0)).xyz * 0.5 + 0.5;
        #endif
            gl_Position = viewProjection * placed;
        }
        """;

    /// <summary>
    /// Discards come first, so dropped pixels skip the lighting. THINNED reads vertex alpha as a
    /// rank before tint multiplies it, and the &gt;= drops even rank 0 once keep reaches 0. Texture
    /// colour is divided by its alpha before FromDisplay, because the curve is not linear; zero
    /// alpha gives black instead of a division by zero. Wrapped light at facing 0 is 0.3 / 1.3,
    /// about 0.23, and at −0.3 or below it is 0, which skips the shadow lookup. With shadowDistance
    /// 50, shadows fade from 40 to 50. SoftShoulder takes 1.0 to about 0.93 and approaches 1.0 from
    /// below.
    /// </summary>
    public const string LitFragment = $$"""
        #version 330 core
        in vec3 worldPosition;
        in vec3 worldNormal;
        in vec4 linearColor;

        uniform vec4 tint;
        uniform bool unlit;
        uniform bool blended;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 ambientSky;
        uniform vec3 ambientGround;
        uniform vec3 rimColor;
        uniform vec3 cameraPosition;
        uniform bool fogOn;
        uniform vec3 fogColor;
        uniform vec2 fogRange;

        #ifdef TEXTURED
        in vec2 textureUv;
        uniform sampler2D albedo;

        {{FromDisplayFunction}}
        #endif

        #ifdef SHADOWS
        in vec3 shadowCoord;
        uniform sampler2DShadow shadowMap;
        uniform float shadowTexel;
        uniform float shadowDistance;
        #endif

        #ifdef THINNED
        uniform vec4 thinRange;
        uniform float thinShare;
        #endif

        out vec4 fragmentColor;

        {{ToDisplayFunction}}

        // Bright sunlit colours roll off gently instead of clipping flat.
        vec3 SoftShoulder(vec3 c)
        {
            // Most of the picture sits below the knee, where the curve is the identity; exp is dear on a software renderer.
            if (all(lessThanEqual(c, vec3(0.8))))
            {
                return c;
            }

            vec3 over = max(c - 0.8, 0.0);
            return min(c, 0.8) + 0.2 * (1.0 - exp(-over / 0.2));
        }

        // Near the eye, four bilinear comparisons, each of four texels, spread over three texels: as soft as nine lookups
        // for under half the work. Further off, where a texel is a pixel or two, one bilinear comparison looks the same.
        float SunVisibility(float distanceToEye)
        {
        #ifdef SHADOWS
            if (any(lessThan(shadowCoord, vec3(0.0))) || any(greaterThan(shadowCoord, vec3(1.0))))
            {
                return 1.0;
            }

        #ifdef SOFTSHADOWS
            float lit = 0.0;
            for (int x = 0; x < 2; x++)
            {
                for (int y = 0; y < 2; y++)
                {
                    lit += texture(shadowMap, vec3(shadowCoord.xy + (vec2(x, y) - 0.5) * shadowTexel * 1.6, shadowCoord.z));
                }
            }
        #else
            float lit = 4.0 * texture(shadowMap, shadowCoord);
        #endif

            // Faded out before the edge of the map, so the end of the shadows is never a line.
            float fade = clamp((distanceToEye - shadowDistance * 0.8) / (shadowDistance * 0.2), 0.0, 1.0);
            return mix(lit / 4.0, 1.0, fade);
        #else
            return 1.0;
        #endif
        }

        #ifdef NEARFADE
        // Gone within a fifth of a metre of the eye, whole beyond half a metre, stippled by a four by four pattern between,
        // so that a blade or a petal the camera passes through thins away instead of filling the view.
        bool FadedNearEye()
        {
            const float bayer[16] = float[16](0.0, 8.0, 2.0, 10.0, 12.0, 4.0, 14.0, 6.0, 3.0, 11.0, 1.0, 9.0, 15.0, 7.0, 13.0, 5.0);
            ivec2 cell = ivec2(gl_FragCoord.xy) & 3;
            float kept = smoothstep(0.2, 0.5, length(cameraPosition - worldPosition));
            return kept * 16.0 <= bayer[cell.y * 4 + cell.x] + 0.5;
        }
        #endif

        void main()
        {
        #ifdef NEARFADE
            if (FadedNearEye())
            {
                discard;
            }
        #endif

        #ifdef THINNED
            // The share of ranked detail kept at this distance: all near by, a part further out, none far away.
            float keep = mix(1.0, thinShare, smoothstep(thinRange.x, thinRange.y, length(cameraPosition - worldPosition))) * (1.0 - smoothstep(thinRange.z, thinRange.w, length(cameraPosition - worldPosition)));
            if (linearColor.a >= keep)
            {
                discard;
            }
        #endif

            vec4 surface = linearColor * tint;
        #ifdef TEXTURED
            vec4 picture = texture(albedo, textureUv);
            surface *= vec4(picture.a > 0.0 ? FromDisplay(picture.rgb / picture.a) : vec3(0.0), picture.a);
        #endif

            vec3 toEye = cameraPosition - worldPosition;
            float distanceToEye = length(toEye);
            vec3 lit = surface.rgb;
            if (!unlit)
            {
                vec3 n = normalize(worldNormal);
                vec3 v = toEye / max(distanceToEye, 1e-4);

                // Wrapped Lambert: the light creeps a little past the terminator, as it does on soft, furry things.
                float facing = dot(n, -sunDirection);
                float diffuse = clamp((facing + 0.3) / 1.3, 0.0, 1.0);
                vec3 sun = diffuse > 0.0 ? sunColor * diffuse * SunVisibility(distanceToEye) : vec3(0.0);
                vec3 sky = mix(ambientGround, ambientSky, n.y * 0.5 + 0.5);
                float grazing = 1.0 - clamp(dot(n, v), 0.0, 1.0);
                float rim = (grazing * grazing) * (grazing * grazing);
                lit = surface.rgb * (sun + sky) + rimColor * rim * (0.4 + 0.6 * surface.rgb);
            }

            if (fogOn)
            {
                float fog = clamp((distanceToEye - fogRange.x) / max(fogRange.y - fogRange.x, 1e-3), 0.0, 1.0);
                lit = mix(lit, fogColor, fog);
            }

            fragmentColor = vec4(ToDisplay(SoftShoulder(lit)), blended ? surface.a : 1.0);
        }
        """;

    /// <summary>Depth alone, as the sun sees it; compiled with SKINNED for the meshes that bones move.</summary>
    public const string ShadowVertex = """
        #version 330 core
        layout(location = 0) in vec3 position;
        uniform mat4 world;
        uniform mat4 shadowViewProjection;

        #ifdef SKINNED
        layout(location = 4) in uvec4 bones;
        layout(location = 5) in vec4 weights;
        uniform mat4 skin[48];
        #endif

        void main()
        {
        #ifdef SKINNED
            mat4 pose = skin[bones.x] * weights.x + skin[bones.y] * weights.y + skin[bones.z] * weights.z + skin[bones.w] * weights.w;
            gl_Position = shadowViewProjection * (world * (pose * vec4(position, 1.0)));
        #else
            gl_Position = shadowViewProjection * (world * vec4(position, 1.0));
        #endif
        }
        """;

    /// <summary>
    /// An empty main is enough, because the depth of each fragment comes from the gl_Position that
    /// ShadowVertex wrote, and no colour output is declared. LitFragment later compares against
    /// such depths through its sampler2DShadow, so both passes must use the same
    /// shadowViewProjection, or shadows land in the wrong place. Nothing is discarded here and
    /// ShadowVertex has no SWAY part: a mesh drawn with this pair casts the shadow of its whole,
    /// unswayed shape, whatever THINNED, NEARFADE or texture alpha do to it in the lit pass.
    /// </summary>
    public const string ShadowFragment = """
        #version 330 core
        void main()
        {
        }
        """;

    /// <summary>A shader's source with <paramref name="features"/> defined after its version line.</summary>
    public static string WithFeatures(string source, IEnumerable<string> features)
    {
        // GLSL wants #version ahead of everything but comments and white space, so the defines
        // can't simply be put in front. The raw strings lose their indentation and begin with
        // #version, which makes the first newline the end of that line: for "#version 330 core" it
        // sits at index 17 and versionEnd is 18. Searching for the line feed alone also works
        // where lines end in a carriage return and line feed, as the carriage return stays with
        // the version line. Source with no newline gives −1 + 1 = 0, and the defines then lead the
        // text.
        var versionEnd = source.IndexOf('\n', StringComparison.Ordinal) + 1;
        // Each define carries its own newline, so the last one can't run into the shader's next
        // line; SKINNED and SHADOWS, for instance, become two lines between the version line and
        // the first declaration. No features gives back the same text. Names go in as given and
        // are matched only by #ifdef, so a misspelt one still compiles and quietly leaves its part
        // out. Every define also pushes the rest of the source down a line, which matters when
        // reading line positions in a compile log: with two features, subtract two to find the
        // place in the constant.
        return source[..versionEnd] + string.Concat(features.Select(feature => $"#define {feature}\n")) + source[versionEnd..];
    }

    /// <summary>One triangle that covers the screen; each pixel works out where it looks and colours the sky there.</summary>
    public const string SkyVertex = """
        #version 330 core
        out vec2 clip;

        void main()
        {
            clip = vec2((gl_VertexID << 1) & 2, gl_VertexID & 2) * 2.0 - 1.0;
            gl_Position = vec4(clip, 1.0, 1.0);
        }
        """;

    /// <summary>
    /// Each pixel's clip position is taken back to a world point on the far plane, divided by w to
    /// undo the perspective, and the camera's position subtracted to give the view ray. Below the
    /// horizon height clamps to 0, which keeps the square roots defined and leaves plain
    /// skyHorizon. towardsSun is clamped too, because even powers would otherwise light a second
    /// glow opposite the sun. Those powers are 6, 64 and 900 (512 + 256 + 128 + 4), from wide haze
    /// to tight disc. Facing the sun they add 2.75 times sunGlowColor, hence the clamp before
    /// ToDisplay.
    /// </summary>
    public const string SkyFragment = $$"""
        #version 330 core
        in vec2 clip;
        uniform mat4 inverseViewProjection;
        uniform vec3 cameraPosition;
        uniform vec3 skyTop;
        uniform vec3 skyHorizon;
        uniform vec3 sunDirection;
        uniform vec3 sunGlowColor;
        out vec4 fragmentColor;

        {{ToDisplayFunction}}

        void main()
        {
            vec4 far = inverseViewProjection * vec4(clip, 1.0, 1.0);
            vec3 look = normalize(far.xyz / far.w - cameraPosition);
            float height = clamp(look.y, 0.0, 1.0);

            // The height to the power 0.4, within a thousandth, by square roots as the gamma curves are.
            float h1 = sqrt(height);
            float h2 = sqrt(h1);
            float h3 = sqrt(h2);
            vec3 sky = mix(skyHorizon, skyTop, 0.74837419 * h1 + 0.38936699 * h2 - 0.06846805 * h3 - 0.07019001 * height);
            float towardsSun = max(dot(look, -sunDirection), 0.0);

            // The glow's whole powers by squaring: a dozen multiplications for what pow does with a logarithm and three exponentials.
            float t2 = towardsSun * towardsSun;
            float t4 = t2 * t2;
            float t8 = t4 * t4;
            float t16 = t8 * t8;
            float t32 = t16 * t16;
            float t64 = t32 * t32;
            float t128 = t64 * t64;
            float t256 = t128 * t128;
            float t512 = t256 * t256;
            sky += sunGlowColor * (t4 * t2 * 0.25 + t64 * 0.5 + t512 * t256 * t128 * t4 * 2.0);
            fragmentColor = vec4(ToDisplay(clamp(sky, 0.0, 1.0)), 1.0);
        }
        """;
}
