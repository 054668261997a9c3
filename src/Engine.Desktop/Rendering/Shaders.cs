namespace Engine.Desktop.Rendering;

/// <summary>The renderer's GLSL 3.30 programs: lit colour with sun, shade, haze, damage and dissolve; shadow depth; and the sky.</summary>
/// <remarks>
/// Matrices arrive as System.Numerics lays them out, which GL reads as their transpose; multiplying with the
/// vector on the left (<c>v * M</c>) then gives exactly the engine's row-vector product, so nothing is transposed.
/// Lighting is worked out per vertex: faces are flat, so each face's vertices agree and the fragments need
/// only the shadow and the haze, which keeps a software rasteriser's per-pixel work small.
/// </remarks>
internal static class Shaders
{
    /// <summary>Where a vertex stands in the world: its part's affine matrix, sent as its three columns.</summary>
    /// <remarks>
    /// Room for <see cref="Engine.Rendering.Mesh.MaxParts"/> parts. A plain mesh is part 0 with its object's matrix, so one program draws both. Each column dotted with the
    /// homogeneous point is one world coordinate, three dot products where a full matrix would take four.
    /// </remarks>
    private const string Placement = """
        layout(location = 3) in float part;
        uniform vec4 parts[48];
        vec3 placed(vec4 v) {
            int at = int(part + 0.5) * 3;
            return vec3(dot(v, parts[at]), dot(v, parts[at + 1]), dot(v, parts[at + 2]));
        }
        """;

    /// <summary>The lit vertex program for plain surfaces.</summary>
    /// <remarks>
    /// Under a software renderer the drawing thread sets up every triangle's interpolation, at a cost per value
    /// handed to the fragments; the plain program hands over only what it uses: no mesh-local position, no alpha
    /// (it draws opaque surfaces only) and the shadow position without its w, which the sun's square box keeps at 1.
    /// </remarks>
    public const string LitVertex = "#version 330\n" + LitVertexBody;

    /// <summary>The lit vertex program for the effects and for see-through surfaces.</summary>
    public const string LitEffectsVertex = "#version 330\n#define EFFECTS\n" + LitVertexBody;

    private const string LitVertexBody = """
        layout(location = 0) in vec3 position;
        layout(location = 1) in vec3 normal;
        layout(location = 2) in vec4 color;
        """ + Placement + """
        uniform mat4 viewProjection;
        uniform mat4 lightViewProjection;
        uniform vec4 baseColor;
        uniform vec3 emission;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 ambientSky;
        uniform vec3 ambientGround;
        uniform float unlit;
        uniform float shadowNormalOffset;
        out vec3 worldPosition;
        out vec3 ambientPart;
        out vec3 sunPart;
        out vec3 shadowPosition;
        out float facing;
        #ifdef EFFECTS
        out float surfaceAlpha;
        out vec3 localPosition;
        #endif
        void main() {
        #ifdef EFFECTS
            localPosition = position;
        #endif
            vec4 world = vec4(placed(vec4(position, 1.0)), 1.0);
            vec3 n = normalize(placed(vec4(normal, 0.0)));
            vec4 albedo = color * baseColor;
            float sunAmount = max(dot(n, -sunDirection), 0.0);
            vec3 hemisphere = mix(ambientGround, ambientSky, n.y * 0.5 + 0.5);
            ambientPart = mix(albedo.rgb * hemisphere + emission, albedo.rgb, unlit);
            sunPart = albedo.rgb * sunColor * sunAmount * (1.0 - unlit);
            facing = sunAmount;
        #ifdef EFFECTS
            surfaceAlpha = albedo.a;
        #endif
            worldPosition = world.xyz;
            // Looking the shadow up from a point pushed off the surface keeps faces from shadowing themselves.
            shadowPosition = (vec4(world.xyz + n * shadowNormalOffset, 1.0) * lightViewProjection).xyz;
            gl_Position = world * viewProjection;
        }
        """;

    /// <summary>Smooth value noise for the dissolve: one pattern for colour and shadow, so a hole lets the sun through.</summary>
    private const string DissolveNoise = """
        float hash(vec3 p) {
            p = fract(p * 0.3183099 + vec3(0.11, 0.17, 0.13));
            p *= 17.0;
            return fract(p.x * p.y * p.z * (p.x + p.y + p.z));
        }
        float valueNoise(vec3 x) {
            vec3 i = floor(x);
            vec3 f = fract(x);
            f = f * f * (3.0 - 2.0 * f);
            return mix(mix(mix(hash(i), hash(i + vec3(1, 0, 0)), f.x), mix(hash(i + vec3(0, 1, 0)), hash(i + vec3(1, 1, 0)), f.x), f.y),
                       mix(mix(hash(i + vec3(0, 0, 1)), hash(i + vec3(1, 0, 1)), f.x), mix(hash(i + vec3(0, 1, 1)), hash(i + vec3(1, 1, 1)), f.x), f.y), f.z);
        }
        float dissolvePattern(vec3 p) {
            return valueNoise(p * 2.5) * 0.7 + valueNoise(p * 7.0) * 0.3;
        }
        """;

    /// <summary>The lit fragment program for plain surfaces: sun, shade and haze only.</summary>
    /// <remarks>
    /// Nothing in it discards, so the software rasteriser tests depth before shading and a surface hidden
    /// behind a nearer one costs almost nothing; most of the city is drawn with it.
    /// </remarks>
    public const string LitFragment = "#version 330\n" + LitFragmentBody;

    /// <summary>The lit fragment program with damage, the health bar and the dissolve, for the few bodies that need them.</summary>
    public const string LitEffectsFragment = "#version 330\n#define EFFECTS\n" + LitFragmentBody;

    private const string LitFragmentBody = """
        in vec3 worldPosition;
        in vec3 ambientPart;
        in vec3 sunPart;
        in vec3 shadowPosition;
        in float facing;
        #ifdef EFFECTS
        in float surfaceAlpha;
        in vec3 localPosition;
        #else
        const float surfaceAlpha = 1.0;
        #endif
        uniform sampler2DShadow shadowMap;
        uniform float shadowTexel;
        uniform float shadowBias;
        uniform float shadowTaps;
        uniform float shadowReach;
        uniform float receiveShadows;
        uniform vec3 eye;
        uniform vec3 hazeColor;
        uniform float hazeDistance;
        uniform float health;
        uniform float healthBar;
        uniform vec2 healthSpan;
        uniform float dissolve;
        uniform vec3 dissolveEdge;
        uniform float fade;
        out vec4 fragColor;
        """ + DissolveNoise + """
        // The map compares and blends its four nearest texels itself, so even one look-up has a soft edge.
        float lit(vec2 uv, float depth) {
            return texture(shadowMap, vec3(uv, depth));
        }
        // A 4x4 ordered dither over the screen's pixels: a faded body stays opaque, drawn in every order, and reads as
        // see-through because the pixels it leaves show what lies behind it.
        float screenDoor(vec2 pixel) {
            ivec2 p = ivec2(mod(pixel, 4.0));
            int i = p.x + p.y * 4;
            const float order[16] = float[16](0.0, 8.0, 2.0, 10.0, 12.0, 4.0, 14.0, 6.0, 3.0, 11.0, 1.0, 9.0, 15.0, 7.0, 13.0, 5.0);
            return (order[i] + 0.5) / 16.0;
        }
        void main() {
        #ifdef EFFECTS
            if (fade > 0.0 && screenDoor(gl_FragCoord.xy) < fade)
                discard;
            // The dissolve cuts first: a fragment below the amount is gone, one just above it glows as the burning edge.
            float edge = 0.0;
            if (dissolve > 0.0) {
                float n = dissolvePattern(localPosition);
                if (n < dissolve)
                    discard;
                edge = 1.0 - smoothstep(dissolve, dissolve + 0.07, n);
            }
        #endif
            float light = 1.0;
            float eyeDistance = length(worldPosition - eye);
            vec3 s = shadowPosition.xyz * vec3(0.5, 0.5, 1.0) + vec3(0.5, 0.5, 0.0);
            if (receiveShadows > 0.5 && facing > 0.0 && eyeDistance < shadowReach && s.x > 0.0 && s.x < 1.0 && s.y > 0.0 && s.y < 1.0 && s.z < 1.0) {
                // Slope-scaled: a face turned away from the sun spans more depth per texel.
                float slope = sqrt(max(1.0 - facing * facing, 0.0)) / max(facing, 0.05);
                float depth = s.z - shadowBias * (1.0 + min(slope, 8.0));
                if (shadowTaps > 1.5) {
                    // Two blended look-ups, offset across each other a little over half a texel: together they ramp an
                    // edge over about two texels, and melt the steps of one that runs slant to the map's rows, drawn long
                    // on a wall the sun grazes. Four cost a sixth of the frame rate under a software rasteriser.
                    float o = shadowTexel * 0.6;
                    light = 0.5 * (lit(s.xy + vec2(-o, o * 0.45), depth) + lit(s.xy + vec2(o, -o * 0.45), depth));
                } else {
                    light = lit(s.xy, depth);
                }
                // The map reaches only so far: shadows thin out over its last fifth rather than stop at a line.
                light = mix(light, 1.0, smoothstep(0.8 * shadowReach, shadowReach, eyeDistance));
            }
            vec3 color = ambientPart + sunPart * light;
        #ifdef EFFECTS
            if (healthBar > 0.5) {
                // A bar: filled from its left end up to the health, red when nearly spent and green when whole.
                float along = (localPosition.x - healthSpan.x) / healthSpan.y;
                vec3 fill = mix(vec3(0.93, 0.26, 0.2), vec3(0.36, 0.86, 0.33), clamp(health * 1.4 - 0.2, 0.0, 1.0));
                color = along <= health ? fill : vec3(0.16, 0.15, 0.2);
            } else if (health < 1.0) {
                // Damage chars a body towards soot, never all the way, so its colours still say what it was.
                color *= mix(vec3(0.32, 0.29, 0.3), vec3(1.0), clamp(health, 0.0, 1.0));
            }
            color = mix(color, dissolveEdge * 1.4, edge);
        #endif
            float d = eyeDistance / hazeDistance;
            float haze = 1.0 - exp(-d * d);
            fragColor = vec4(mix(color, hazeColor, haze), surfaceAlpha);
        }
        """;

    /// <summary>Depth alone hands nothing to the fragments; the dissolving casters' program hands over the mesh-local position.</summary>
    public const string PlainDepthVertex = "#version 330\n" + DepthVertexBody;

    public const string DissolveDepthVertex = "#version 330\n#define DISSOLVE\n" + DepthVertexBody;

    private const string DepthVertexBody = """
        layout(location = 0) in vec3 position;
        """ + Placement + """
        uniform mat4 viewProjection;
        #ifdef DISSOLVE
        out vec3 localPosition;
        #endif
        void main() {
        #ifdef DISSOLVE
            localPosition = position;
        #endif
            gl_Position = vec4(placed(vec4(position, 1.0)), 1.0) * viewProjection;
        }
        """;

    /// <summary>Depth alone for whatever is not dissolving: with nothing to shade or discard, the rasteriser only tests and writes depth.</summary>
    public const string PlainDepthFragment = """
        #version 330
        void main() {
        }
        """;

    /// <summary>Depth for dissolving casters, whose holes let the sun through.</summary>
    public const string DepthFragment = """
        #version 330
        in vec3 localPosition;
        uniform float dissolve;
        out vec4 fragColor;
        """ + DissolveNoise + """
        void main() {
            if (dissolve > 0.0 && dissolvePattern(localPosition) < dissolve)
                discard;
            fragColor = vec4(1.0);
        }
        """;

    /// <summary>A full-screen quad whose corners carry their view rays; the colour follows the ray's height.</summary>
    public const string SkyVertex = """
        #version 330
        layout(location = 0) in vec3 position;
        uniform mat4 inverseViewProjection;
        out vec3 ray;
        void main() {
            vec4 near = vec4(position.xy, 0.0, 1.0) * inverseViewProjection;
            vec4 far = vec4(position.xy, 1.0, 1.0) * inverseViewProjection;
            ray = far.xyz / far.w - near.xyz / near.w;
            // On the far plane, which the depth clear leaves every uncovered pixel at, so the test lets it through only there.
            gl_Position = vec4(position.xy, 1.0, 1.0);
        }
        """;

    public const string SkyFragment = """
        #version 330
        in vec3 ray;
        uniform vec3 zenith;
        uniform vec3 horizon;
        out vec4 fragColor;
        void main() {
            float up = normalize(ray).y;
            // Below the horizon the haze colour carries on, so the ground's far edge melts into it.
            float t = pow(clamp(up, 0.0, 1.0), 0.6);
            fragColor = vec4(mix(horizon, zenith, t), 1.0);
        }
        """;
}
