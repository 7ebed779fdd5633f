// Meshes, sprites and lines. `item` is filled by Surface.cs.
uniform vec4 item[11];
#define model mat4(item[0], item[1], item[2], item[3])
#define baseColor item[4]
#define tiling item[5]
#define gloss item[6].x
#define emission item[6].y
#define sway item[6].z
#define dirtColor item[7]
#define paintColor item[8]
#define wrapColor item[9]
#define wrapTiling item[10]

VARYING vec2 vUv;

// With several samples a pixel these would otherwise run past their range beside thin triangles, and sparkle.
centroid VARYING vec4 vColor;
centroid VARYING vec4 vLight; // toward the sun, upward, depth, toward the camera

VARYING vec3 vShadow;
VARYING vec3 vWorld;
VARYING vec3 vNormal;
VARYING vec3 vRest;

#ifdef VERTEX
#ifdef INSTANCED
layout(location = 5) in vec3 copyPosition;
layout(location = 6) in vec4 copyRotation;
layout(location = 7) in vec3 copyScale;
layout(location = 8) in vec4 copyTint;

vec3 turn(vec3 v)
{
    return v + 2.0 * cross(copyRotation.xyz, cross(copyRotation.xyz, v) + copyRotation.w * v);
}
#endif

void main()
{
#ifdef INSTANCED
    vec3 world = copyPosition + turn(position * copyScale);
    vec3 facing = normalize(turn(normal / copyScale));
    vColor = color * baseColor * copyTint;
    vRest = rest;
#else
    vec3 world = (model * vec4(position, 1.0)).xyz;
    vec3 squares = vec3(dot(item[0], item[0]), dot(item[1], item[1]), dot(item[2], item[2]));
    vec3 facing = normalize(mat3(model) * (normal / max(squares, 1e-12)));
    vColor = color * baseColor;
    vRest = rest * sqrt(squares.y);
#endif
#if defined(INSTANCED) && defined(SWAYING) && !defined(DEPTHONLY)
    // A tree folds its branches in to the trunk as the camera passes, or they would fill the picture.
    vec2 branch = world.xz - copyPosition.xz;
    float apart = distance(eye, vec3(copyPosition.x, min(eye.y, copyPosition.y + 10.0), copyPosition.z));
    world.xz = copyPosition.xz + branch * min(1.0, max(0.3, 0.07 * apart * apart) / max(length(branch), 0.01));
#endif
#ifdef SWAYING
    world.xz += vec2(1.0, 0.6) * sway * position.y * sin(time * 1.5 + world.x * 0.21 + world.z * 0.17);
#endif
    gl_Position = viewProjection * vec4(world, 1.0);
    vUv = uv;
    vLight = vec4(dot(facing, toSun), facing.y, gl_Position.w, dot(facing, normalize(eye - world)));
    vShadow = shadowPlace(world, facing);
    vWorld = world;
    vNormal = facing;
}
#else
uniform sampler2D WrapMap;
uniform sampler2D BakedWrapMap;

void main()
{
    vec4 albedo = vColor;
    float shine = gloss;
#ifdef DIRTY
    float exposure = albedo.a;
#endif
#ifdef TEXTURED
    albedo *= texture(MainMap, vUv * tiling.xy + tiling.zw);
#endif
#ifdef CUTOUT
    if (albedo.a < 0.5) discard;
#endif
#ifndef DEPTHONLY
#ifdef PAINTED
    vec3 paint = paintColor.rgb;
#ifdef WRAPPED
    vec4 baked = texture(BakedWrapMap, vUv);
    vec4 wrap = texture(WrapMap, vUv * wrapTiling.xy + wrapTiling.zw) * wrapColor;
    paint = mix(mix(paint, baked.rgb, baked.a), wrap.rgb, wrap.a);
#endif
    albedo.rgb *= paint;
#endif
#ifdef DIRTY
    vec3 side = abs(cross(dFdx(vRest), dFdy(vRest)));
    vec2 across = side.y > max(side.x, side.z) ? vRest.xz : side.x > side.z ? vRest.zy : vRest.xy;
    vec4 grain = texture(NoiseMap, across * 0.55);
    float amount = (1.0 - dirtColor.a) * (0.35 + exposure);
    float mud = max(saturate((amount - grain.b) * 5.0) * 0.94, amount * 0.35);
    // The colour is a tint over soil, which keeps pale, dry mud from glowing in the sun.
    vec3 soil = dirtColor.rgb * (1.0 - luma(dirtColor.rgb) * vec3(0.56, 0.58, 0.46));
    albedo = vec4(mix(albedo.rgb, soil * (0.8 + 0.3 * grain.g + 0.5 * grain.b), mud), 1.0);
    // Mud darkens as it gets wet.
    shine = mix(shine, saturate(0.75 - 2.0 * luma(dirtColor.rgb)), mud);
#endif
    vec3 rgb = albedo.rgb;
#ifndef UNLIT
    float sun = saturate(vLight.x);
#ifdef SHADOWS
    sun *= mix(1.0, sunShare(vShadow, 1.0), shadowStrength);
#endif
    // A weak light from the camera gives form to the shaded side, and no real surface is quite black.
    vec3 light = daylight(vLight.y, sun) + (groundLight + skyLight * 0.25) * (0.6 * vLight.w * vLight.w * (1.0 - sun));
    rgb = rgb * 0.96 + 0.04;
#ifdef LAMPS
    light += lamplight(vWorld, vNormal);
#endif
    rgb = mix(lit(rgb, light), rgb * 1.15, emission);
#ifdef GLOSSY
    vec3 facing = normalize(vNormal), ray = normalize(vWorld - eye), mirrored = reflect(ray, facing);
    float grazing = 1.0 - abs(dot(ray, facing));
    float mirror = shine * (0.07 + 0.5 * grazing * grazing * grazing);
    float highlight = shine * saturate(sun * 4.0) * (glint(mirrored, 1.2) * 0.14 + glint(mirrored, 4.0 + 14.0 * shine) * 0.7);
    rgb = mix(rgb, surroundings(mirrored), mirror) + sunLight * highlight;
    albedo.a = saturate(albedo.a + (mirror + highlight) * saturate(albedo.a * 8.0));
#endif
#endif
#ifdef ADDITIVE
    pixel = vec4(rgb, albedo.a * (1.0 - fogAt(vLight.z)));
#else
    pixel = vec4(fogged(rgb, vLight.z), albedo.a);
#endif
#endif
}
#endif
