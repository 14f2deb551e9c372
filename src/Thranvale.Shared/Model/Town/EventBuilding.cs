/*
 * Adds only a type of its own to Building, and is serialized with the inherited keys.
 */
using MessagePack;

namespace BrinServer;

[MessagePackObject]
public sealed class EventBuilding : Building;
