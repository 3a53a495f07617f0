/*
 * Inherits everything, so the private event handler is declared only on its base type.
 */
namespace Swordwake.Tests.Platform.Animation;

internal sealed class KindDerived : KindBase
{
}
