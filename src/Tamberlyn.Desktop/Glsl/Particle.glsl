// Dust, spray and rain cover the same pixels many times over, so their light and fog are worked out in the corners alone.
// Shares the layout of `item` with Surface.glsl.
uniform vec4 item[11];
#define baseColor item[4]
#define tiling item[5]
#define emission item[6].y

VARYING vec2 vUv;
VARYING vec4 vColor;
VARYING vec3 vHaze;

#ifdef VERTEX
void main()
{
    gl_Position = viewProjection * vec4(position, 1.0);
    vUv = uv * tiling.xy + tiling.zw;
    vColor = color * baseColor;
#ifndef UNLIT
    vec3 albedo = vColor.rgb * 0.96 + 0.04;
    vColor.rgb = mix(lit(albedo, daylight(1.0, saturate(toSun.y))), albedo * 1.15, emission);
#endif
    float fog = fogOver(distance(eye, position));
#ifdef ADDITIVE
    vColor.a *= 1.0 - fog;
    vHaze = vec3(0.0);
#else
    vColor.rgb *= 1.0 - fog;
    vHaze = hazeColor(fog) * fog;
#endif
}
#else
void main()
{
    pixel = texture(MainMap, vUv) * vColor + vec4(vHaze, 0.0);
}
#endif
