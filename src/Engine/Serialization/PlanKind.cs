/*
 * Selects how a type plan's type is written and read.
 */
namespace Engine.Serialization;

internal enum PlanKind
{
    Primitive,
    String,
    Object,
    Record,
    List,
    Dictionary,
    Pair,
    Comparer,
    Array,
}
