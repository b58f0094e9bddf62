namespace Skyhub.Desktop.Window;

/// <summary>
/// The meshes everything 3D is built from, all one unit across and centred on their origin: a cube, a
/// sphere, a cylinder and a cone standing along y, and a flat quad facing up.
/// </summary>
public enum Primitive { Cube, Sphere, Cylinder, Cone, Quad }
