// Light is worked out here rather than per pixel: the models are faceted, and a software
// renderer pays dearly for every instruction in a fragment shader.

layout(location = 0) in vec3 position;
layout(location = 1) in vec3 normal;
layout(location = 2) in vec2 uv;
layout(location = 3) in vec2 lightmapUv;
layout(location = 4) in vec4 color;
layout(location = 5) in float part;

uniform mat4 viewProjection;
uniform vec4 tint; // premultiplied
uniform vec4 fogColor;
uniform vec4 fogRange; // start, 1 / length

#ifdef PARTS
uniform vec4 placements[192];
#else
uniform vec4 placements[3];
#endif

#ifdef LIT
uniform vec4 eye;
uniform vec4 sunDirection;
uniform vec4 sun;
uniform vec4 skyFill;
uniform vec4 groundFill;
uniform vec4 rim;
uniform vec4 glow;
#endif

#ifdef BAKED
// The places on the texture and on the lightmap share one output, and the shade's alpha carries the fog:
// a software renderer sets up every output of every triangle anew.
uniform vec4 lightmapScaleOffset;
centroid out vec4 surfaceAt; // or multisampling would read beyond a face, from its neighbour in the lightmap
#elif defined(TEXTURED) || defined(PATTERN)
out vec2 textureAt;
#endif

#ifdef PATTERN
const float patternRepeatsPerUnit = 3.0;
out vec3 paintLight;
#endif

out vec4 shade;

void main()
{
#ifdef PARTS
    int first = int(part) * 3;
#else
    const int first = 0;
#endif
    mat3x4 placement = mat3x4(placements[first], placements[first + 1], placements[first + 2]);
    vec3 world = vec4(position, 1.0) * placement;
    gl_Position = viewProjection * vec4(world, 1.0);
    float depthInFog = (gl_Position.w - fogRange.x) * fogRange.y;

#ifdef BAKED
    // A lightmap holds half the light, so that sunlit faces can be brighter than their paint.
    shade = vec4(color.rgb * 2.0 * tint.rgb, depthInFog);
    surfaceAt = vec4(uv, lightmapUv * lightmapScaleOffset.xy + lightmapScaleOffset.zw);
#else
    #ifdef TEXTURED
    textureAt = uv;
    #endif
    vec3 surface = color.rgb;
    #ifdef LIT
    vec3 n = normalize(vec4(normal, 0.0) * placement + 1e-6);
    vec3 toEye = normalize(eye.xyz - world);
    float facing = dot(n, sunDirection.xyz);
    vec3 light = mix(groundFill.rgb, skyFill.rgb, n.y * 0.5 + 0.5) + sun.rgb * smoothstep(-0.25, 0.9, facing);

    float edge = 1.0 - max(dot(n, toEye), 0.0);
    float gloss = pow(max(dot(n, normalize(toEye + sunDirection.xyz)), 1e-4), 24.0);
    vec3 sheen = rim.rgb * (edge * edge * edge * (0.75 + 0.25 * n.y)) + sun.rgb * (gloss * 0.16) + glow.rgb;
        #ifdef PATTERN
    textureAt = (position.zy + position.x) * patternRepeatsPerUnit;
    paintLight = light * tint.rgb * (1.0 - color.a);
    surface *= color.a;
        #endif
    surface = surface * light + sheen;
    #endif
    shade = vec4(mix(surface, fogColor.rgb, clamp(depthInFog, 0.0, 1.0)), 1.0) * tint;
    #ifdef VERTEX_ALPHA
    shade *= color.a;
    #endif
#endif
}
