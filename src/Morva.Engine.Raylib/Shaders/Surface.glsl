// Every 3D surface. The switches are the members of ShaderFeatures; colours are premultiplied by alpha.

// The layout of ViewUniforms.
uniform vec4 view[16];
#define VIEW_PROJECTION mat4(view[0], view[1], view[2], view[3])
#define TO_SHADOW_MAP   mat4(view[4], view[5], view[6], view[7])
#define EYE             view[8].xyz
#define TIME            view[8].w
#define TO_SUN          view[9].xyz
#define SHADOW_TEXEL    view[9].w
#define SUN_COLOR       view[10].rgb
#define SHADOW_LIFT     view[10].w
#define SKY_LIGHT       view[11].rgb
#define GROUND_LIGHT    view[12].rgb
#define FOG_COLOR       view[13].rgb
#define FOG_START       view[14].x
#define FOG_RATE        view[14].y
#define LIGHT_IN_SHADOW view[15].rgb

// The layout of ItemUniforms.
uniform vec4 item[9];
#define WORLD           mat4(item[0], item[1], item[2], item[3])
#define TINT            item[4]
#define EMISSION        item[5].rgb
#define COVERAGE        item[5].w
#define UV_TRANSFORM    item[6]
#define SHEEN           item[7].x
#define GLOSS           item[7].y
#define RIM             item[7].z
#define FOG_LIMIT       item[7].w
#define SWAY_REACH      item[8].xyz
#define SWAY_RATE       item[8].w

// The light that the surface's own colour multiplies.
vec3 diffuse(vec3 normal, float sunlit)
{
    float facing = smoothstep(-0.25, 0.9, dot(normal, TO_SUN));
    return mix(GROUND_LIGHT, SKY_LIGHT, normal.y * 0.5 + 0.5) + SUN_COLOR * facing * mix(LIGHT_IN_SHADOW, vec3(1.0), sunlit);
}

// The light that glances off it.
vec3 glance(vec3 normal, vec3 toEye, float sunlit)
{
#ifdef SHINY
    float aligned = max(dot(normal, normalize(toEye + TO_SUN)), 0.0);
    float highlight = aligned / (GLOSS - GLOSS * aligned + aligned);
    float edge = 1.0 - abs(dot(normal, toEye));
    return SUN_COLOR * (highlight * highlight * 1.6 * SHEEN * sunlit)
        + SKY_LIGHT * (edge * edge * edge * RIM * (0.7 + 0.3 * normal.y));
#else
    return vec3(0.0);
#endif
}

float fogAt(float range)
{
    float depth = clamp((range - FOG_START) * FOG_RATE, 0.0, 1.0);

    // Eased in, so that the middle distance keeps its colour.
    return min(depth * depth * (2.0 - depth) * 0.75 + depth * 0.25, FOG_LIMIT);
}

#ifdef VERTEX
#define SHARED out
#else
#define SHARED in
#endif

#ifdef TEXTURED
SHARED vec2 uv;
#endif
#ifndef DEPTHONLY
centroid SHARED vec4 color;
#ifdef PERPIXEL
SHARED vec3 worldNormal;
SHARED vec3 fromEye;
#else
centroid SHARED vec3 added;
#endif
#endif
#ifdef SHADOWED
SHARED vec3 shadowPoint;
#endif

#ifdef VERTEX

layout(location = 0) in vec3 inPosition;
layout(location = 1) in vec3 inNormal;
layout(location = 2) in vec2 inUv;
layout(location = 3) in vec4 inColor;

#ifdef ONEBONE
layout(location = 4) in vec4 inBones;
layout(location = 5) in vec4 inWeights;
uniform vec4 bones[3 * MAX_BONES];

mat3x4 bone(float index)
{
    int row = int(index) * 3;
    return mat3x4(bones[row], bones[row + 1], bones[row + 2]);
}
#endif

void main()
{
    vec3 position = inPosition;
    vec3 normal = inNormal;
    vec4 paint = inColor;

#ifdef ONEBONE
    mat3x4 skin = bone(inBones.x) * inWeights.x;
#ifdef TWOBONES
    skin += bone(inBones.y) * inWeights.y;
#endif
#ifdef FOURBONES
    skin += bone(inBones.z) * inWeights.z + bone(inBones.w) * inWeights.w;
#endif
    position = vec4(position, 1.0) * skin;
    normal = vec4(normal, 0.0) * skin;
#endif

    position = (WORLD * vec4(position, 1.0)).xyz;
#ifdef CARDS
    vec3 fromFoot = mat3(WORLD) * normal;
    position += normalize(vec3(view[0].x, 0.0, view[2].x)) * sign(normal.x) * length(fromFoot) - fromFoot;
    normal = vec3(0.0, 1.0, 0.0);
#endif
#ifdef SWAY
    float phase = TIME * SWAY_RATE + dot(position, vec3(0.71, 0.93, 0.53));
    position += SWAY_REACH * (sin(phase) * (1.0 - paint.a));
    paint.a = 1.0;
#endif
    gl_Position = VIEW_PROJECTION * vec4(position, 1.0);

#ifdef TEXTURED
    uv = inUv * UV_TRANSFORM.xy + UV_TRANSFORM.zw;
#endif
#ifndef DEPTHONLY
    normal = normalize(mat3(WORLD) * normal);
    color = paint * TINT;
#ifdef SHADOWED
    shadowPoint = (TO_SHADOW_MAP * vec4(position + normal * SHADOW_LIFT, 1.0)).xyz * 0.5 + 0.5;
#endif
#ifdef PERPIXEL
    worldNormal = normal;
    fromEye = position - EYE;
#else
    float range = distance(position, EYE);
    float fog = fogAt(range);
    added = EMISSION;
#ifdef LIT
    added += glance(normal, (EYE - position) / range, 1.0) * (0.55 + 0.6 * color.rgb);
    color.rgb *= diffuse(normal, 1.0);
#endif
    color.rgb *= 1.0 - fog;
    added = mix(added, FOG_COLOR * COVERAGE, fog);
#endif
#endif
}

#else

uniform sampler2D picture;
#ifdef OVERLAID
uniform sampler2D overlay;
#endif
out vec4 result;

#ifdef SHADOWED
uniform sampler2DShadow shadowMap;
#ifdef FADEMASK
uniform sampler2D _FadeTex;
#endif

float tap(float x, float y)
{
    return texture(shadowMap, shadowPoint + vec3(x, y, 0.0) * SHADOW_TEXEL);
}

float sunlight()
{
#ifdef SOFTSHADOW
    float light = (tap(0.0, 0.0) + tap(-0.7, 1.1) + tap(1.1, 0.7) + tap(0.7, -1.1) + tap(-1.1, -0.7)
        + tap(0.4, 2.1) + tap(2.1, -0.4) + tap(-0.4, -2.1) + tap(-2.1, 0.4)) / 9.0;
#else
    float light = (tap(-0.5, -0.35) + tap(0.5, 0.35)) * 0.5;
#endif
    // Shadows fade out towards the edge of the map: across it as the mask says, or else just inside its edges.
    vec3 fromMiddle = abs(shadowPoint - 0.5);
#ifdef FADEMASK
    float across = 1.0 - texture(_FadeTex, shadowPoint.xy).r;
#else
    float across = smoothstep(0.42, 0.5, max(fromMiddle.x, fromMiddle.y));
#endif
    return max(light, max(across, smoothstep(0.42, 0.5, fromMiddle.z)));
}
#else
float sunlight()
{
    return 1.0;
}
#endif

void main()
{
    vec4 texel = vec4(1.0);
#ifdef TEXTURED
    texel = texture(picture, uv);
#endif
#ifdef OVERLAID
    vec4 over = texture(overlay, uv);
    texel.rgb = mix(texel.rgb, over.rgb, over.a);
#endif
#ifdef CUTOUT
#ifdef SOFTEDGE
    float cover = clamp((texel.a - 0.45) / max(fwidth(texel.a), 0.001) + 0.5, 0.0, 1.0);
    if (cover <= 0.0) discard;
#else
    float cover = 1.0;
    if (texel.a < 0.45) discard;
#endif
    texel = vec4(texel.rgb / max(texel.a, 0.01), 1.0);
#endif

#ifndef DEPTHONLY
#ifdef PERPIXEL
    vec3 normal = normalize(worldNormal);
    float range = length(fromEye);
    float sunlit = sunlight();
    vec3 paint = color.rgb * texel.rgb;
    vec3 shine = glance(normal, -fromEye / range, sunlit) * (0.55 + 0.6 * paint);
    vec3 lit = paint * diffuse(normal, sunlit);

    // A highlight fills only the room that is left below white, so a pale coat does not burn out.
    lit += (shine * clamp(1.2 - lit, 0.0, 1.0) + EMISSION) * texel.a;
    lit = mix(lit, FOG_COLOR * (COVERAGE * texel.a), fogAt(range));
#else
    vec3 lit = color.rgb * texel.rgb + added * texel.a;
#endif

#if defined(BLENDED)
    result = vec4(lit, texel.a * COVERAGE) * color.a;
#elif defined(CUTOUT)
    result = vec4(lit, cover);
#else
    result = vec4(lit, 1.0);
#endif
#endif
}

#endif
