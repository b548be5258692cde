using System.Runtime.CompilerServices;

// The game tests reset and inspect the managers' statics between boots.
[assembly: InternalsVisibleTo("Tavessa.Game.Tests")]
