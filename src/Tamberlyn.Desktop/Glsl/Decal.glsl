// A projector's picture on a chunk of ground.
uniform vec4 item[4];
#define origin item[0].xyz
#define tint item[1]
#define centre item[2].xz
#define axes item[3]

VARYING vec2 vUv;

#ifdef VERTEX
void main()
{
    vec3 world = position + origin;
    gl_Position = viewProjection * vec4(world, 1.0);
    vUv = vec2(dot(world.xz - centre, axes.xy), dot(world.xz - centre, axes.zw));
}
#else
void main()
{
    pixel = texture(MainMap, vUv * 0.5 + 0.5) * tint;
    pixel.a *= step(max(abs(vUv.x), abs(vUv.y)), 1.0);
}
#endif
