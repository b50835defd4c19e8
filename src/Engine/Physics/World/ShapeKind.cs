namespace Engine.Physics;

/// <summary>The primitive a collider shape is built from.</summary>
public enum ShapeKind { Box, Sphere, Capsule, ConvexHull }
