using System.Runtime.CompilerServices;

// The pure parts of the drawing (mesh layout, view and light frusta) are tested without a window.
[assembly: InternalsVisibleTo("Game.Tests")]
