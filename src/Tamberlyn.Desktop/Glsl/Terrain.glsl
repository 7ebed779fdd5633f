// A chunk of ground with its LAYERS paint layers, or with none in the colours of the overview. `item` is filled by
// TerrainView.cs.
uniform vec4 item[9];
#define origin item[0].xyz
#define overviewPlace item[1]
#define weightPlace item[2]
#define FIRST_LAYER 3 // each: tiles a metre, gloss, one over its mean brightness

VARYING vec4 vWorld; // w is the fog
VARYING vec3 vNormal;
VARYING vec3 vShadow;
VARYING vec3 vTone;

#ifdef VERTEX
void main()
{
    vec3 world = position + origin;
    gl_Position = viewProjection * vec4(world, 1.0);
    vWorld = vec4(world, fogOver(distance(eye, world)));
    vNormal = normal;
    vTone = color.rgb * 2.0;
    vShadow = shadowPlace(world, normal);
}
#else
uniform sampler2D OverviewMap, WeightMap0, WeightMap1, LayerMap0, LayerMap1, LayerMap2, LayerMap3, LayerMap4, LayerMap5;

vec2 metres;
vec4 blended = vec4(0.0);
float total = 1e-25;

// The bright grains of a layer win first, which frays the borders between layers.
void addLayer(sampler2D map, int index, float weight)
{
    vec4 layer = item[FIRST_LAYER + index];
    vec3 rgb = texture(map, metres * layer.x).rgb;
    float grain = luma(rgb) * layer.z;
    weight *= grain * grain * grain;
    weight *= weight * weight * weight;
    blended += vec4(rgb, layer.y) * weight;
    total += weight;
}

void main()
{
    // Steep ground shows its facets, like cut rock, and takes its textures from the side so that they do not smear.
    vec3 facet = normalize(cross(dFdy(vWorld.xyz), dFdx(vWorld.xyz)) + vec3(0.0, 1e-12, 0.0));
    float steep = saturate((0.9 - vNormal.y) * 8.0) * saturate(facet.y * 20.0);
    metres = facet.y > 0.6 || steep < 0.5 ? vWorld.xz : abs(facet.x) > abs(facet.z) ? vWorld.zy : vWorld.xy;

    vec4 overview = texture(OverviewMap, vWorld.xz * overviewPlace.xy + overviewPlace.zw);
#if LAYERS == 0
    vec4 ground = vec4(overview.rgb, 0.0);
#else
    vec2 place = vWorld.xz * weightPlace.xy + weightPlace.zw;
    vec4 weights = LAYERS == 1 ? vec4(1.0) : texture(WeightMap0, place);
    addLayer(LayerMap0, 0, weights.r);
    if (LAYERS > 1) addLayer(LayerMap1, 1, weights.g);
    if (LAYERS > 2) addLayer(LayerMap2, 2, weights.b);
    if (LAYERS > 3) addLayer(LayerMap3, 3, weights.a);
    if (LAYERS > 4) weights = texture(WeightMap1, place);
    if (LAYERS > 4) addLayer(LayerMap4, 4, weights.r);
    if (LAYERS > 5) addLayer(LayerMap5, 5, weights.g);
    vec4 ground = blended / total;
#endif

    vec3 facing = normalize(mix(vNormal, facet, steep * saturate(1.0 - ground.a)));

    // The overview's alpha holds the rough shadows of the trees.
    float open = overview.a;
#ifdef SHADOWS
    open = sunShare(vShadow, open);
#endif
    float sun = saturate(dot(facing, toSun)) * mix(1.0, open, shadowStrength);
    vec3 light = daylight(facing.y, sun);
#ifdef LAMPS
    light += lamplight(vWorld.xyz, facing);
#endif
    vec3 rgb = lit(ground.rgb * vTone, light);
#ifdef GLOSSY
    // Very glossy ground is soaked: its lumps catch the sky, and water stands in its hollows.
    float grain = (luma(ground.rgb) - luma(overview.rgb)) * 1.5;
    float soaked = saturate(ground.a * 5.0 - 2.0);
    vec3 lumps = texture(NoiseMap, vWorld.xz * 0.09).rgb - 0.5;
    float hollow = -lumps.r - grain * 0.8 - (1.0 - soaked) * 0.5 - (1.0 - facing.y) * 6.0;
    float puddle = saturate(hollow * 45.0 - 10.0);
    vec2 tilt = (grain * (1.0 + 1.5 * soaked) + lumps.gb * soaked * 0.55) * (1.0 - 0.93 * puddle);
    vec3 ray = normalize(vWorld.xyz - eye), skin = normalize(facing + vec3(tilt.x, 0.0, tilt.y)), mirrored = reflect(ray, skin);
    float grazing = 1.0 - abs(dot(ray, skin));
    grazing *= grazing;
    rgb *= 1.0 - soaked * (saturate(hollow * 5.0) * 0.25 - dot(tilt, toSun.xz) * 0.6);
    rgb = mix(rgb, vec3(0.4, 0.3, 0.2) * sqrt(light), puddle);
    float sheen = ground.a * (0.02 + (0.3 + 0.3 * soaked) * grazing * grazing) + puddle * (0.04 + 0.25 * grazing);
    rgb = mix(rgb, skyColor(abs(mirrored.y)), sheen);
    rgb += sunLight * ground.a * saturate(sun * 3.0) * glint(mirrored, 4.0 + 5.0 * soaked) * (0.35 + 0.2 * soaked);
#endif
    pixel = vec4(mix(rgb, hazeColor(vWorld.w), vWorld.w), 1.0);
}
#endif
