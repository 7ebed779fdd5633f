// item[0]: xy turn pixels into clip space; z is 1 for a texture whose alpha is not yet multiplied in.
uniform vec4 item[1];
VARYING vec2 place;
VARYING vec4 tint;

#ifdef VERTEX
void main()
{
    place = uv;
    tint = color;
    gl_Position = vec4(position.xy * item[0].xy - 1.0, 0.0, 1.0);
}
#else
void main()
{
    vec4 texel = texture(MainMap, place);
    pixel = vec4(texel.rgb * mix(1.0, texel.a, item[0].z), texel.a) * tint;
}
#endif
