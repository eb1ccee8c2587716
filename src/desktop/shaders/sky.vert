layout(location = 0) in vec3 position;
layout(location = 4) in vec4 color;

uniform mat4 viewProjection;

out vec4 shade;

void main()
{
    // A direction has no place: it ignores where the camera stands and lies just short of the far plane.
    vec4 seen = viewProjection * vec4(position, 0.0);
    gl_Position = vec4(seen.xy, seen.w * 0.999999, seen.w);
    shade = color;
}
