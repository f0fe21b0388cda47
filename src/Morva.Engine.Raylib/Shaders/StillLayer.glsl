// Copies a kept picture, and unless COLOURS_ONLY its depths, pixel for pixel, with one triangle that covers the window.

#ifdef VERTEX

void main()
{
    gl_Position = vec4(gl_VertexID == 1 ? 3.0 : -1.0, gl_VertexID == 2 ? 3.0 : -1.0, 0.0, 1.0);
}

#else

uniform sampler2D picture;
uniform sampler2D depths;
out vec4 result;

void main()
{
    ivec2 pixel = ivec2(gl_FragCoord.xy);
    result = texelFetch(picture, pixel, 0);
#ifndef COLOURS_ONLY
    gl_FragDepth = texelFetch(depths, pixel, 0).r;
#endif
}

#endif
