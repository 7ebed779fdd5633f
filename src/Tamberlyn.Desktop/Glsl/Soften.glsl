// Averages four blended reads around each pixel. `item`: their offset in uv, and the brightness below which all is dropped.
uniform vec4 item[1];

VARYING vec2 vUv;

#ifdef VERTEX
void main()
{
    gl_Position = vec4(screenCorner(), 0.0, 1.0);
    vUv = screenCorner() * 0.5 + 0.5;
}
#else
void main()
{
    vec2 a = item[0].xy, b = vec2(a.x, -a.y);
    vec3 rgb =
        (texture(MainMap, vUv + a) + texture(MainMap, vUv - a) + texture(MainMap, vUv + b) + texture(MainMap, vUv - b)).rgb;
    rgb *= 0.25;
#ifdef BLOOM
    rgb *= saturate((luma(rgb) - item[0].z) / (1.001 - item[0].z));
#endif
    pixel = vec4(rgb, 1.0);
}
#endif
