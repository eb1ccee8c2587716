layout(location = 0) in vec3 position;
layout(location = 2) in vec2 uv;
layout(location = 4) in vec4 color;

uniform mat4 viewProjection;

out vec4 shade;

#ifdef TEXTURED
out vec2 textureAt;
#endif

void main()
{
    gl_Position = viewProjection * vec4(position, 1.0);
    shade = color;
#ifdef TEXTURED
    textureAt = uv;
#endif
}
