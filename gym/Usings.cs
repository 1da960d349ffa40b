global using UI.Core;
global using Vantorel.Core.UI;
