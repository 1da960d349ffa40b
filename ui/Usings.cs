global using UI.Core;
