// Fills what nothing else has covered. `item` holds the view's right, up and forward, scaled to the screen's edges.
uniform vec4 item[3];

VARYING vec3 vRay;

#ifdef VERTEX
void main()
{
    vec2 corner = screenCorner();
    gl_Position = vec4(corner, 1.0, 1.0);
    vRay = item[2].xyz + item[0].xyz * corner.x + item[1].xyz * corner.y;
}
#else
void main()
{
    vec3 ray = normalize(vRay);
    float clear = 1.0 - overcast;
    float aboveHaze = saturate(ray.y * 7.0 - 0.1);
    vec3 rgb = skyColor(ray.y) + sunLight * clear * aboveHaze * (glint(ray, 1.6) * 0.2 + glint(ray, 30.0) * 0.4);
    rgb += clear * saturate((dot(ray, toSun) - 0.9993) * 5000.0);

    // Where a cloud is thinner a little higher up, we see its sunlit top.
    vec2 place = ray.xz / (abs(ray.y) + 0.3) * 0.3 + time * vec2(0.0012, 0.0005);
    float thickness = textureLod(NoiseMap, place, 0.0).r;
    float above = textureLod(NoiseMap, place - ray.xz * 0.018, 0.0).r;
    float inside = thickness - mix(0.78 - cloudCover * 0.5, -0.1, overcast);
    float shade = saturate(inside * mix(2.2, 0.7, overcast) + (above - thickness) * mix(5.0, 1.5, overcast));
    vec3 bright = mix(vec3(0.88, 0.9, 0.93) + sunLight * 0.09, fogColor * (0.95 + 0.4 * sunLight.r), overcast);
    vec3 dark = mix(mix(fogColor, zenithColor, 0.2) * 0.95, fogColor * (0.66 + 0.15 * sunLight.r), overcast);
    pixel = vec4(mix(rgb, mix(bright, dark, shade), saturate(inside * 22.0) * aboveHaze), 1.0);
}
#endif
