// The last pass: smooths edges, adds the softened picture (bound as WrapMap) and grades the colours.
uniform vec4 item[3];
#define texel item[0].xy
#define softShare item[1].x
#define grade item[1].y
#define brightness item[1].z
#define murk item[2]

VARYING vec2 vUv;

#ifdef VERTEX
void main()
{
    gl_Position = vec4(screenCorner(), 0.0, 1.0);
    vUv = screenCorner() * 0.5 + 0.5;
}
#else
uniform sampler2D WrapMap;

float brightnessAt(ivec2 offset)
{
    return luma(texelFetch(MainMap, clamp(ivec2(gl_FragCoord.xy) + offset, ivec2(0), ivec2(item[0].zw)), 0).rgb);
}

void main()
{
#ifndef ANTIALIAS
    vec3 rgb = texture(MainMap, vUv).rgb;
#else
    vec3 rgb = texelFetch(MainMap, ivec2(gl_FragCoord.xy), 0).rgb;

    // Blends along the edge that the four diagonal neighbours show, and only where its contrast is plain.
    float rising = brightnessAt(ivec2(1, 1)) - brightnessAt(ivec2(-1, -1));
    float falling = brightnessAt(ivec2(1, -1)) - brightnessAt(ivec2(-1, 1));
    vec2 along = vec2(falling - rising, rising + falling);
    float contrast = length(along);
    along *= texel * 0.9 / (contrast + 1e-4);
    vec3 beside = (texture(MainMap, vUv + along).rgb + texture(MainMap, vUv - along).rgb) * 0.5;
    rgb = mix(rgb, beside, saturate(contrast * 9.0 - 0.35) * 0.68);
#endif
#ifdef BLUR
    rgb = mix(rgb, mix(texture(WrapMap, vUv + sin(vUv.yx * 11.0 + time * 2.0) * 0.003).rgb, murk.rgb, murk.a), softShare);
#endif
#ifdef BLOOM
    rgb += texture(WrapMap, vUv).rgb * softShare * (1.0 - rgb);
#endif
    float level = luma(rgb);
    vec3 graded = clamp(mix(vec3(level), rgb, 1.16) + vec3(0.05, 0.015, -0.045) * (level - 0.35), 0.0, 1.0);
    graded = mix(graded, graded * graded * (3.0 - 2.0 * graded), 0.1 + 0.4 * min(level, 0.5));
    vec2 fromCentre = vUv - 0.5;
    pixel = vec4(mix(rgb, graded * (1.04 - dot(fromCentre, fromCentre) * 0.4), grade) * brightness, 1.0);
}
#endif
