// Positions are relative to the eye, which keeps precision for interfaces parked far from the origin.
layout(location = 0) in vec3 aPosition;
layout(location = 1) in vec3 aNormal;
layout(location = 2) in vec2 aUv;
layout(location = 3) in vec4 aColor;
layout(location = 4) in vec4 aBones;
layout(location = 5) in vec4 aShares;

#ifdef SKINNED
uniform vec4 Placement[3 * MOST_BONES];
#else
uniform vec4 Placement[3];
#endif
uniform vec4 Projection[4];
uniform vec4 Eye;
uniform vec4 Tint;
uniform vec4 Tiling;
uniform vec4 HazeRange;
uniform vec4 LightmapArea;
uniform vec4 BackPlate;

out vec4 vColor;
#ifdef TEXTURED
out vec2 vUv;
#endif
#ifdef TOON
out vec3 vNormal;
out vec3 vToEye;
#endif
#ifdef UNIFORM
out vec3 vPlate;
#endif
#ifdef SCENERY
out float vHaze;
#endif
#if defined(LIGHTMAPPED) || defined(CLIPPED)
out vec2 vPlace;
#endif

void main()
{
#ifdef SKINNED
    ivec4 bone = ivec4(aBones) * 3;
    #define ROW(n) (Placement[bone.x + n] * aShares.x + Placement[bone.y + n] * aShares.y \
        + Placement[bone.z + n] * aShares.z + Placement[bone.w + n] * aShares.w)
#else
    #define ROW(n) Placement[n]
#endif
    mat3x4 placement = mat3x4(ROW(0), ROW(1), ROW(2));
    vec3 position = vec4(aPosition, 1.0) * placement;
    gl_Position = vec4(position, 1.0) * mat4(Projection[0], Projection[1], Projection[2], Projection[3]);

    vColor = aColor * Tint;
    vColor.rgb *= vColor.a;
#ifdef TEXTURED
    vUv = aUv * Tiling.xy + Tiling.zw;
#endif
#ifdef TOON
    vNormal = vec4(aNormal, 0.0) * placement;
    vToEye = normalize(-position);
#endif
#ifdef UNIFORM
    vPlate = vec3(BackPlate.x + aPosition.x * BackPlate.z, (aPosition.y - BackPlate.y) * BackPlate.w, -aNormal.z * sign(BackPlate.z));
#endif
#ifdef SCENERY
    vHaze = clamp((length(position) - HazeRange.x) * HazeRange.y, 0.0, 1.0) * HazeRange.z;
#endif
#ifdef LIGHTMAPPED
    vPlace = (position.xz + Eye.xz - LightmapArea.xy) / LightmapArea.zw;
#endif
#ifdef CLIPPED
    vPlace = position.xy;
#endif
}
