/*
 * Holds the GLSL source that ParticleRenderer compiles and draws as a four-vertex strip per
 * instance. The vertex stage places one corner and works out light, fog and opacity there; the
 * fragment stage cuts a shape out of the quad and puts out premultiplied colour. Attribute numbers
 * must match ParticleRenderer.DescribeInstances, uniform names must match ParticleUniforms, and
 * the order inside style must match ParticleInstance.StyleOf.
 */
namespace Tallowmere.Desktop.Rendering;

/// <summary>
/// The particle shaders: one quad per particle, drawn as an instance, turned to face the eye. Colours
/// are lit and fogged in linear light like the meshes, then put out premultiplied, so that a puff
/// that covers and a glow that mostly adds light blend in one pass: a glow puts out less alpha than colour.
/// </summary>
internal static class ParticleShaderSource
{
    /// <summary>
    /// Vertex numbers 0 to 3 give the corners (-1,-1), (1,-1), (-1,1) and (1,1). These span two
    /// units, so size is halved when they are placed, and the aspect stretches only the width,
    /// before the turn. The least size grows with depth: 2 pixels at a depth of 100 with
    /// pixelsPerMetre at 500 is 0.4 metres. Fog runs linearly over its range: at distance 60 in a
    /// range of 20 to 100 it is 0.5, which halves a full glow's opacity and leaves a puff's alone.
    /// The small floors prevent division by zero.
    /// </summary>
    public const string Vertex = """
        #version 330 core
        layout(location = 0) in vec4 centreAndSize;
        layout(location = 1) in vec2 turnAndAspect;
        layout(location = 2) in vec4 color;
        layout(location = 3) in vec4 style;
        layout(location = 4) in float minimumPixels;

        uniform mat4 viewProjection;
        uniform vec3 cameraPosition;
        uniform vec3 cameraRight;
        uniform vec3 cameraUp;
        uniform vec3 cameraForward;
        uniform float pixelsPerMetre;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 ambientSky;
        uniform vec3 ambientGround;
        uniform bool fogOn;
        uniform vec3 fogColor;
        uniform vec2 fogRange;

        out vec2 local;
        out vec3 linearColor;
        out float opacity;
        out float glow;
        out float hardness;
        out float glint;
        out float shading;

        // Lit as a little ball would be on average: its top and the side towards the eye.
        vec3 Shade(vec3 colour, vec3 toEye, float amount)
        {
            vec3 n = normalize(vec3(0.0, 1.0, 0.0) + toEye * 0.8);
            float diffuse = clamp((dot(n, -sunDirection) + 0.3) / 1.3, 0.0, 1.0);
            vec3 light = sunColor * diffuse + mix(ambientGround, ambientSky, n.y * 0.5 + 0.5);
            return colour * mix(vec3(1.0), light, amount);
        }

        void main()
        {
            local = vec2(float(gl_VertexID & 1), float((gl_VertexID >> 1) & 1)) * 2.0 - 1.0;
            vec3 centre = centreAndSize.xyz;
            vec3 toEye = cameraPosition - centre;
            float distanceToEye = max(length(toEye), 1e-4);

            // Never smaller on screen than the effect allows, so a far glow is still a point of light.
            float depth = max(dot(-toEye, cameraForward), 1e-3);
            float size = max(centreAndSize.w, minimumPixels * depth / pixelsPerMetre);
            vec2 shaped = vec2(local.x * turnAndAspect.y, local.y);
            float c = cos(turnAndAspect.x);
            float s = sin(turnAndAspect.x);
            vec2 turned = vec2(c * shaped.x - s * shaped.y, s * shaped.x + c * shaped.y);
            gl_Position = viewProjection * vec4(centre + (cameraRight * turned.x + cameraUp * turned.y) * (size * 0.5), 1.0);

            glow = style.x;
            hardness = style.z;
            glint = style.w;
            shading = style.y;
            vec3 colour = Shade(pow(color.rgb, vec3(2.2)), toEye / distanceToEye, style.y);

            // Both take on the fog's colour; a glow also fades away, for light added to the fog would brighten it.
            float fog = fogOn ? clamp((distanceToEye - fogRange.x) / max(fogRange.y - fogRange.x, 1e-3), 0.0, 1.0) : 0.0;
            linearColor = mix(colour, fogColor, fog);
            opacity = color.a * (1.0 - fog * glow);
        }
        """;

    /// <summary>
    /// The radius r is 0 at the centre and 1 at the rim; hardness moves it from a circle to a
    /// rounded square, and both exceed 1 in the quad's corners, so the body never shows a cut edge.
    /// fwidth keeps crisp edges and rays at about pixel width however small the particle is.
    /// SoftShoulder leaves channels up to 0.8 alone and bends brighter ones towards 1: 1.0 becomes
    /// about 0.93. Colour leaves already multiplied by coverage, matching the One source factor in
    /// ParticleRenderer.Draw. At coverage 0.6 a puff puts out alpha 0.6 and a full glow 0.3.
    /// </summary>
    public const string Fragment = """
        #version 330 core
        in vec2 local;
        in vec3 linearColor;
        in float opacity;
        in float glow;
        in float hardness;
        in float glint;
        in float shading;

        out vec4 fragmentColor;

        vec3 SoftShoulder(vec3 c)
        {
            vec3 over = max(c - 0.8, 0.0);
            return min(c, 0.8) + 0.2 * (1.0 - exp(-over / 0.2));
        }

        void main()
        {
            // Round for a puff, a square with rounded corners for a flake.
            vec2 a = abs(local);
            float r = mix(length(local), pow(pow(a.x, 4.0) + pow(a.y, 4.0), 0.25), hardness);
            float inside = clamp(1.0 - r * r, 0.0, 1.0);

            // A puff keeps its body out to a soft rim; a glow is a bright core in a faint halo.
            float puff = smoothstep(0.0, 0.65, inside);
            float halo = min(exp(-r * r * 28.0) + inside * inside * 0.45, 1.0);
            float soft = mix(puff, halo, glow);
            float edge = max(fwidth(r) * 1.5, 0.02);
            float crisp = 1.0 - smoothstep(1.0 - edge, 1.0, r);
            float shape = mix(soft, crisp, hardness);

            // Four thin rays that fade towards the tips, never thinner than a pixel: the glint of a sparkle.
            float thin = max(0.05, fwidth(local.x) * 0.8);
            float rays = exp(-a.y / thin) * (1.0 - a.x) + exp(-a.x / thin) * (1.0 - a.y);
            float coverage = clamp(shape + rays * glint, 0.0, 1.0) * opacity;
            if (coverage < 0.002)
            {
                discard;
            }

            // A glowing mote burns paler at its heart.
            float heart = glow * exp(-r * r * 60.0) * 0.65;
            vec3 colour = mix(linearColor, vec3(1.0), heart);

            // A shaded puff is lighter on top than underneath, so that it looks round rather than cut out of paper.
            colour *= 1.0 - shading * (1.0 - hardness) * 0.45 * (0.5 - 0.5 * local.y);
            vec3 shown = pow(SoftShoulder(colour), vec3(1.0 / 2.2));
            // A glow adds its light and covers only half of what is behind it, so it keeps its own hue even on bright grass.
            fragmentColor = vec4(shown * coverage, coverage * mix(1.0, 0.5, glow));
        }
        """;
}
