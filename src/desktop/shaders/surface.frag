in vec4 shade;
out vec4 pixel;

#if defined(TEXTURED) || defined(PATTERN)
uniform sampler2D picture;
in vec2 textureAt;
#endif

#ifdef PATTERN
in vec3 paintLight;
#endif

#ifdef BAKED
uniform sampler2D lightmap;
uniform vec4 fogColor;
centroid in vec2 lightmapAt;
in float fog;
#endif

void main()
{
    pixel = shade;
#ifdef TEXTURED
    pixel *= texture(picture, textureAt);
#endif
#ifdef PATTERN
    pixel.rgb += texture(picture, textureAt).rgb * paintLight;
#endif
#ifdef BAKED
    pixel = vec4(mix(pixel.rgb * texture(lightmap, lightmapAt).rgb, fogColor.rgb, clamp(fog, 0.0, 1.0)), 1.0);
#endif
}
