namespace Tallowmere.Engine.Particles;

/// <summary>Where particles are born and which way they first fly.</summary>
public enum EmissionShape
{
    /// <summary>Anywhere in a sphere, flying outwards.</summary>
    Sphere,

    /// <summary>On a flat disc, flying up and out within the cone angle.</summary>
    Cone,

    /// <summary>Anywhere in a box, flying up.</summary>
    Box,

    /// <summary>On a flat circle, flying outwards along the ground and up by no more than the cone angle.</summary>
    Ring,
}
