/*
 * Immutable integer vectors that compare by value, component by component.
 */
namespace Vantorel.Core.Utils;

public readonly record struct Vector2Int(int X, int Y);

public readonly record struct Vector3Int(int X, int Y, int Z);
