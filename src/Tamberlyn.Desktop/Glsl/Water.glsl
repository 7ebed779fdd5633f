// Shares the layout of `item` with Surface.glsl.
uniform vec4 item[11];
#define model mat4(item[0], item[1], item[2], item[3])
#define baseColor item[4]
#define tiling item[5]

VARYING vec4 vWorld; // w is the depth in the view
VARYING vec4 vColor;
VARYING vec3 vShadow;

#ifdef VERTEX
void main()
{
    vec4 world = model * vec4(position, 1.0);
    gl_Position = viewProjection * world;
    vWorld = vec4(world.xyz, gl_Position.w);
    vColor = color * baseColor;
    vShadow = shadowPlace(world.xyz, vec3(0.0, 1.0, 0.0));
}
#else
uniform sampler2D HeightMap;

void main()
{
    vec2 drift = time * vec2(0.011, 0.007) + tiling.zw * 0.05;
    vec4 waves = texture(NoiseMap, vWorld.xz * 0.045 + drift) + texture(NoiseMap, vWorld.zx * 0.11 - drift * 1.7) - 1.0;
    vec3 facing = normalize(vec3(waves.r, 5.0 + vWorld.w * 0.06, waves.g));
    vec3 ray = normalize(vWorld.xyz - eye), mirrored = reflect(ray, facing);
    float sun = 1.0;
#ifdef SHADOWS
    sun = mix(1.0, sunShare(vShadow, 1.0), shadowStrength);
#endif
    vec3 light = sqrt(daylight(1.0, saturate(dot(facing, toSun)) * (0.45 + 0.55 * sun)));
    float depth = 1.0;
#ifdef SHORE
    // Where the ground map lies above the water, the water sits in a finer terrain of its own and the map says nothing.
    depth = vWorld.y - heightMapBase - texture(HeightMap, vWorld.xz * heightMapPlace.xy + heightMapPlace.zw).r;
    depth = depth < -0.15 ? 1.0 : max(depth, 0.0);
#endif
    float deep = depth / (depth + 0.7);
    float grazing = 1.0 - abs(dot(ray, facing));
    float mirror = 0.06 + 0.7 * grazing * grazing * grazing * grazing;
    float highlight = glint(mirrored, 30.0) * sun;
    float foam = saturate((0.09 + waves.g * 0.12 - depth) * 16.0) * 0.4;
    vec3 rgb = mix(vColor.rgb * light * (1.3 - 0.6 * deep), skyColor(abs(mirrored.y)), mirror);
    rgb = mix(rgb, light * mix(vColor.rgb, vec3(1.0), 0.7), foam) + sunLight * highlight;
    // Never quite opaque from above, or a sunken vehicle would be lost from sight.
    float body = min(vColor.a * (0.45 + 1.3 * deep), max(vColor.a, 0.72));
    float alpha = saturate(body + mirror * 0.7 + highlight + foam) * saturate(depth * 30.0 + 0.2);
    pixel = vec4(fogged(rgb, vWorld.w), max(alpha, fogAt(vWorld.w)));
}
#endif
