namespace Skyhub.Platform.Looks;

/// <summary>
/// The primitive shapes the window draws, each one unit across and centred on its origin: a cube, a
/// sphere, a cylinder and a cone standing along y, and a flat square facing up.
/// </summary>
public enum MeshShape { Cube, Sphere, Cylinder, Cone, Quad }
