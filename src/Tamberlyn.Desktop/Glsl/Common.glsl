// Put before every shader. Colours are display values; light is added up as their squares.

// Filled by Lighting.cs.
uniform vec4 frame[30];
#define viewProjection mat4(frame[0], frame[1], frame[2], frame[3])
#define shadowMatrix mat4(frame[4], frame[5], frame[6], frame[7])
#define eye frame[8].xyz
#define time frame[8].w
#define toSun frame[9].xyz
#define shadowStrength frame[9].w
#define sunLight frame[10].rgb
#define shadowTexel frame[10].w
#define skyLight frame[11].rgb
#define fogStart frame[11].w
#define groundLight frame[12].rgb
#define fogScale frame[12].w
#define fogColor frame[13].rgb
#define overcast frame[13].w
#define zenithColor frame[14].rgb
#define cloudCover frame[14].w
#define heightMapPlace frame[15]
#define heightMapBase frame[16].x
#define lampCount int(frame[16].y)
#define pixelToRay frame[17]
#define FIRST_LAMP 18

float saturate(float value)
{
    return clamp(value, 0.0, 1.0);
}

vec3 daylight(float upward, float sun)
{
    return mix(groundLight, skyLight, saturate(upward * 0.5 + 0.5)) + sunLight * sun;
}

// Eases off instead of clipping, so that snow and sand in the sun keep their form and hue.
vec3 lit(vec3 albedo, vec3 light)
{
    vec3 rgb = albedo * sqrt(light);
    float peak = max(max(rgb.r, rgb.g), max(rgb.b, 0.75)), over = peak - 0.75;
    return rgb * (1.0 - over * over / ((over + 0.55) * peak));
}

float fogOver(float metres)
{
    float along = saturate((metres - fogStart) * fogScale);
    return along * (0.7 + along * (0.9 - 0.6 * along));
}

// Thin fog leans toward the blue of the sky, as distant hills do.
vec3 hazeColor(float fog)
{
    return mix(fogColor, zenithColor, 0.3 - 0.3 * fog);
}

#ifdef VERTEX
layout(location = 0) in vec3 position;
layout(location = 1) in vec3 normal;
layout(location = 2) in vec2 uv;
layout(location = 3) in vec4 color;
layout(location = 4) in vec3 rest;

// Moved off the surface, so that it does not shade itself.
vec3 shadowPlace(vec3 world, vec3 facing)
{
    return (shadowMatrix * vec4(world + facing * shadowTexel * 1.2, 1.0)).xyz;
}

// One triangle that covers the screen.
vec2 screenCorner()
{
    return vec2(gl_VertexID == 1 ? 3.0 : -1.0, gl_VertexID == 2 ? -3.0 : 1.0);
}
#else
out vec4 pixel;
uniform sampler2D MainMap;
uniform sampler2D NoiseMap;
uniform sampler2DShadow ShadowMap;

float luma(vec3 rgb)
{
    return dot(rgb, vec3(0.3, 0.59, 0.11));
}

// 1 in the sun, 0 in shadow; toward the edge of the shadow map it turns into `beyond`.
float sunShare(vec3 place, float beyond)
{
    vec3 fromCentre = place - 0.5;
    return mix(texture(ShadowMap, place), beyond, saturate(dot(fromCentre, fromCentre) * 14.0 - 2.5));
}

vec3 lamplight(vec3 world, vec3 facing)
{
    vec3 sum = vec3(0.0);
    for (int i = 0; i < lampCount; i++)
    {
        vec4 place = frame[FIRST_LAMP + i * 3], aim = frame[FIRST_LAMP + i * 3 + 1], light = frame[FIRST_LAMP + i * 3 + 2];
        vec3 toLamp = place.xyz - world;
        float reach = saturate(1.0 - length(toLamp) * place.w);
        toLamp = normalize(toLamp);
        float cone = saturate((-dot(toLamp, aim.xyz) - aim.w) * light.w);
        sum += light.rgb * reach * reach * cone * saturate(dot(facing, toLamp) * 0.8 + 0.2);
    }
    return sum;
}

vec3 skyColor(float upward)
{
    float low = 1.0 - saturate(upward);
    low *= low;
    return mix(zenithColor, fogColor, low * low);
}

// What a mirror shows: the sky, with a crisp horizon over dark ground.
vec3 surroundings(vec3 direction)
{
    return mix(groundLight * 1.2, skyColor(direction.y * 0.6), saturate(direction.y * 9.0 + 0.6));
}

// A cheap stand-in for a high power of the cosine between a mirrored ray and the sun.
float glint(vec3 mirrored, float sharpness)
{
    float near = saturate(1.0 - (1.0 - dot(mirrored, toSun)) * sharpness);
    near *= near;
    return near * near;
}

float fogAt(float depth)
{
    // By distance and not by depth, or the fog would shift as the camera turns.
    return fogOver(depth * length(vec3(gl_FragCoord.xy * pixelToRay.xy + pixelToRay.zw, 1.0)));
}

vec3 fogged(vec3 rgb, float depth)
{
    float fog = fogAt(depth);
    return mix(rgb, hazeColor(fog), fog);
}
#endif
