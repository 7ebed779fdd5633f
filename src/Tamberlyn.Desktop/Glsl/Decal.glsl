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
    gl_ClipDistance[0] = 1.0 - vUv.x;
    gl_ClipDistance[1] = 1.0 + vUv.x;
    gl_ClipDistance[2] = 1.0 - vUv.y;
    gl_ClipDistance[3] = 1.0 + vUv.y;
}
#else
void main()
{
    pixel = texture(MainMap, vUv * 0.5 + 0.5) * tint;
}
#endif
