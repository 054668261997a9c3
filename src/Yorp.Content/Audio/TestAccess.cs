using System.Runtime.CompilerServices;

// The notation's readers are internal to the content; the tests check them directly.
[assembly: InternalsVisibleTo("Yorp.Game.Tests")]
