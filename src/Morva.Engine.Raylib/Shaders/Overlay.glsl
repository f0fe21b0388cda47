// The flat triangles of the UI. Positions are in pixels and colours premultiplied.

#ifdef VERTEX

layout(location = 0) in vec2 inPosition;
layout(location = 1) in vec2 inUv;
layout(location = 2) in vec4 inColor;
uniform vec4 screen;
out vec2 uv;
out vec4 color;

void main()
{
    uv = inUv;
    color = inColor;
    gl_Position = vec4(inPosition / screen.xy * 2.0 - 1.0, 0.0, 1.0);
}

#else

uniform sampler2D picture;
in vec2 uv;
in vec4 color;
out vec4 result;

void main()
{
    result = texture(picture, uv) * color;
}

#endif
