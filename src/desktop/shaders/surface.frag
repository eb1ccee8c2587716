in vec4 shade;
out vec4 pixel;

#if defined(TEXTURED) || defined(PATTERN)
uniform sampler2D picture;
#endif

#ifdef BAKED
uniform sampler2D lightmap;
uniform vec4 fogColor;
centroid in vec4 surfaceAt; // the texture's place, then the lightmap's
#elif defined(TEXTURED) || defined(PATTERN)
in vec2 textureAt;
#endif

#ifdef PATTERN
in vec3 paintLight;
#endif

void main()
{
#ifdef BAKED
    // The shade's alpha is how deep in the fog the corner lies.
    vec3 paint = shade.rgb;
    #ifdef TEXTURED
    paint *= texture(picture, surfaceAt.xy).rgb;
    #endif
    pixel = vec4(mix(paint * texture(lightmap, surfaceAt.zw).rgb, fogColor.rgb, clamp(shade.a, 0.0, 1.0)), 1.0);
#else
    pixel = shade;
#ifdef TEXTURED
    pixel *= texture(picture, textureAt);
#endif
#ifdef PATTERN
    pixel.rgb += texture(picture, textureAt).rgb * paintLight;
#endif
#endif
}
