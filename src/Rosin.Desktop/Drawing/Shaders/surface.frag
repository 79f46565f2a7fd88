// Textures and results have premultiplied alpha.
uniform sampler2D MainTexture;
uniform sampler2D Lightmap;
uniform sampler2D DustTexture;
uniform sampler2D NameTexture;
uniform sampler2D NumberTexture;

// The alpha written is x times the surface's, plus y: (1, 0) covers, (0, 0) adds and (0, 1) is opaque.
uniform vec4 Coverage;
uniform vec4 Haze;
uniform vec4 ToSun;
uniform vec4 Sunlit;
uniform vec4 Shaded;
uniform vec4 Rim;
uniform vec4 GlowAndGloss;
uniform vec4 NameArea;
uniform vec4 NumberArea;
uniform vec4 NumberColors[3];
uniform vec4 ClipArea;
uniform vec4 ClipSharpness;

in vec4 vColor;
#ifdef TEXTURED
in vec2 vUv;
#endif
#ifdef TOON
in vec3 vNormal;
in vec3 vToEye;
#endif
#ifdef UNIFORM
in vec3 vPlate;
#endif
#ifdef SCENERY
in float vHaze;
#endif
#if defined(LIGHTMAPPED) || defined(CLIPPED)
in vec2 vPlace;
#endif

out vec4 result;

#ifdef UNIFORM
vec4 lettering(sampler2D picture, vec4 area)
{
    vec2 uv = (vPlate.xy - area.xy) / area.zw;
    vec2 inside = step(abs(uv - 0.5), vec2(0.5));
    return texture(picture, uv) * inside.x * inside.y * step(0.1, vPlate.z) * step(0.375, vUv.y);
}

vec3 over(vec3 below, vec4 above)
{
    return below * (1.0 - above.a) + above.rgb;
}

vec3 dress(vec3 cloth)
{
    vec4 number = lettering(NumberTexture, NumberArea);
    vec3 ink = number.r * NumberColors[0].rgb + number.g * NumberColors[1].rgb + number.b * NumberColors[2].rgb;
    cloth = over(cloth, vec4(ink, number.a));
    cloth = over(cloth, lettering(NameTexture, NameArea));
    return over(cloth, texture(DustTexture, vUv));
}
#endif

#ifdef SMOOTHED
float luma(vec4 color)
{
    return dot(color.rgb, vec3(0.299, 0.587, 0.114));
}

// Finds the edge through a pixel from four taps between its neighbours, and blends along it. A flat stretch, or a
// step too faint to see, is left as it is; a blend that brings in colour from beyond the neighbours is taken shorter.
vec4 smoothed(sampler2D picture, vec2 uv)
{
    vec2 pixel = 1.0 / vec2(textureSize(picture, 0));
    vec4 middle = textureLod(picture, uv, 0.0);
    float nw = luma(textureLod(picture, uv + vec2(-0.5, 0.5) * pixel, 0.0));
    float ne = luma(textureLod(picture, uv + vec2(0.5, 0.5) * pixel, 0.0));
    float sw = luma(textureLod(picture, uv + vec2(-0.5, -0.5) * pixel, 0.0));
    float se = luma(textureLod(picture, uv + vec2(0.5, -0.5) * pixel, 0.0));
    float centre = luma(middle);
    float least = min(centre, min(min(nw, ne), min(sw, se)));
    float most = max(centre, max(max(nw, ne), max(sw, se)));
    if (most - least < max(0.04, most * 0.12))
    {
        return middle;
    }

    vec2 along = vec2((sw + se) - (nw + ne), (nw + sw) - (ne + se));
    float slack = max((nw + ne + sw + se) * 0.03125, 0.0078125);
    along = clamp(along / (min(abs(along.x), abs(along.y)) + slack), -8.0, 8.0) * pixel;
    vec4 near = 0.5 * (textureLod(picture, uv - along / 6.0, 0.0) + textureLod(picture, uv + along / 6.0, 0.0));
    vec4 far = 0.5 * near + 0.25 * (textureLod(picture, uv - along * 0.5, 0.0) + textureLod(picture, uv + along * 0.5, 0.0));
    float reach = luma(far);
    return reach < least || reach > most ? near : far;
}
#endif

#ifdef TOON
vec3 light(vec4 surface)
{
    vec3 normal = normalize(vNormal);
    float sun = dot(normal, ToSun.xyz);
    float lit = smoothstep(-0.02, 0.2, sun);
    vec3 tone = mix(Shaded.rgb, Sunlit.rgb, lit) * (0.93 + 0.07 * sun + 0.03 * normal.y);
    float rim = smoothstep(0.58, 0.95, 1.0 - abs(dot(normal, vToEye))) * (0.65 + 0.35 * normal.y);
    float shine = smoothstep(0.955, 0.985, dot(normal, normalize(ToSun.xyz + vToEye))) * GlowAndGloss.a * 0.5;
    return surface.rgb * tone + (Rim.rgb * rim + shine + GlowAndGloss.rgb) * surface.a;
}
#endif

void main()
{
    vec4 color = vColor;
#ifdef TEXTURED
    #ifdef SMOOTHED
    vec4 texel = smoothed(MainTexture, vUv);
    #else
    vec4 texel = texture(MainTexture, vUv);
    #endif
    #if defined(CUTOUT)
    if (texel.a < 0.5)
    {
        discard;
    }
    texel /= texel.a;
    #elif defined(OPAQUE)
    // A clear texture leaves a solid surface its own colour.
    texel += 1.0 - texel.a;
    #endif
    color *= texel;
#endif
#ifdef UNIFORM
    color.rgb = dress(color.rgb);
#endif
#ifdef TOON
    color.rgb = light(color);
#endif
#ifdef LIGHTMAPPED
    color.rgb *= texture(Lightmap, vPlace).rgb;
#endif
#ifdef SCENERY
    color.rgb = mix(color.rgb, Haze.rgb * color.a, vHaze);
#endif
#ifdef CLIPPED
    vec2 inside = clamp(min(vPlace - ClipArea.xy, ClipArea.zw - vPlace) * ClipSharpness.xy, 0.0, 1.0);
    color *= inside.x * inside.y;
#endif
    result = vec4(color.rgb, color.a * Coverage.x + Coverage.y);
}
