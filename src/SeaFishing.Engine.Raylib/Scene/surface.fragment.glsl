in vec3 worldPoint;
in vec3 worldNormal;

uniform vec4 eyeAndTime;
uniform vec4 ambient;
uniform vec4 fog;           // colour; density
uniform vec4 sky[2];        // horizon, zenith
uniform vec4 lightPlace[2]; // a lamp's position and range, or the direction towards a sun and 0
uniform vec4 lightColor[2];
uniform int lightCount;     // the lights that shine now; the rest would add nothing
uniform vec4 surface[3];    // colour; gloss, glow, ripple; emission

out vec4 fragment;

#ifdef WATER
// The slope that one train of wavelets gives the water here.
vec2 wavelet(vec2 point, vec2 heading, float speed)
{
  return normalize(heading) * cos(dot(point, heading) + speed * eyeAndTime.w);
}

vec3 rippled(vec3 normal, float distanceToEye)
{
  // Each train bends the next, or together they would show as a grid.
  vec2 swell = wavelet(worldPoint.xz, vec2(0.11, 0.43), 0.7) + wavelet(worldPoint.xz, vec2(-0.31, 0.62), 1.1);
  vec2 chop = wavelet(worldPoint.xz + swell * 0.9, vec2(0.9, 1.7), 1.6) + wavelet(worldPoint.xz - swell * 0.7, vec2(-1.3, 2.9), 2.1);
  vec2 fine = wavelet(worldPoint.xz + chop * 0.25, vec2(2.3, 6.1), 2.9);

  // Wavelets finer than a pixel would only flicker, so each kind fades with distance.
  vec2 slope = swell * 0.04 / (1.0 + distanceToEye * 0.012) + (chop * 0.045 + fine * 0.04) / (1.0 + distanceToEye * distanceToEye * 0.0005);
  return normalize(normal + vec3(slope.x, 0.0, slope.y) * surface[1].z);
}
#endif

void main()
{
  vec3 toEye = eyeAndTime.xyz - worldPoint;
  float distanceToEye = length(toEye);
  toEye /= distanceToEye;
  vec3 normal = normalize(worldNormal);
#ifdef WATER
  normal = rippled(normal, distanceToEye);
#endif

  vec3 light = ambient.rgb * (0.85 + 0.15 * normal.y);
  vec3 highlight = vec3(0.0);
  for (int i = 0; i < lightCount; i++)
  {
    float range = lightPlace[i].w;
    vec3 toLight = range > 0.0 ? lightPlace[i].xyz - worldPoint : lightPlace[i].xyz;
    float reach = range > 0.0 ? max(1.0 - length(toLight) / range, 0.0) : 1.0;
    toLight = normalize(toLight);
    vec3 color = lightColor[i].rgb * reach * reach;
    light += color * max(dot(normal, toLight), 0.0);
    highlight += color * pow(max(dot(normal, normalize(toLight + toEye)), 0.0), 16.0 + 400.0 * surface[1].x * surface[1].x);
  }

  vec3 shade = surface[0].rgb * mix(light, vec3(1.0), surface[1].y);
#ifdef WATER
  float rise = clamp(reflect(-toEye, normal).y * SKY_STEEPNESS, 0.0, 1.0);
  float grazing = pow(1.0 - clamp(dot(normal, toEye), 0.0, 1.0), 5.0);
  shade = mix(shade, mix(sky[0].rgb, sky[1].rgb, rise * (2.0 - rise)), 0.05 + 0.6 * grazing);
#endif

  shade = mix(fog.rgb, shade + highlight * surface[1].x + surface[2].rgb, exp(-distanceToEye * fog.a));
  fragment = vec4(min(shade, 1.0) * surface[0].a, surface[0].a);
}
