namespace Skyhub.Platform;

/// <summary>The shapes the window knows how to draw.</summary>
public enum MeshShape { Cube, Sphere, Cylinder, Cone, Plane, PlaneModel, BusModel, PersonModel, BirdModel }
